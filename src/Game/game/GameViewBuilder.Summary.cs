using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

// The summary: a panel over a dim cover with the goals, the four count lines and the way out.
public sealed partial class GameViewBuilder
{
    private static readonly Vector2 SummarySize = new(1040, 780);

    private void BuildSummary()
    {
        var cover = UiFactory.ModalCover(_screen, "Summary", SummaryOrder);
        _view.SummaryView = cover;
        var glow = UiFactory.Centred(cover, "WonBackground", new Vector2(0, 20), new Vector2(1500, 1300), "Glow");
        glow.Color = new Rgba(1f, 0.85f, 0.4f, 0.85f);
        _view.WonBackground = glow;
        var (panel, title) = UiFactory.HeaderPanel(cover, "SummaryPanel", SummarySize, "");
        // Shown with its screen at the end of a game; Escape does nothing there.
        var dialog = panel.AddComponent(new DialogPanelBase());
        dialog.UseQuickPop();
        dialog.EscapeClosesAtOnce = false;
        _view.SummaryPanel = panel;
        _view.SummaryLevelText = title;
        panel.AddComponent(new CopyTextOnEnable { Source = _view.LevelText, Target = title });
        BuildGoals(panel);
        BuildCountLines(panel);
        BuildSummaryButtons(panel);
        // The band member stands on the stage floor beside the panel, clear of the screen's edge.
        var character = UiFactory.Centred(panel, "Character", new Vector2(-SummarySize.X / 2 - 195, -130), new Vector2(420, 420));
        character.SetActive(false);
        _view.CharacterPicture = character;
        var confetti = UiFactory.Centred(cover, "SummaryConfetti", new Vector2(0, 200), new Vector2(10, 10));
        confetti.AddComponent(new ConfettiBurst { Pieces = 30, Distance = 900, RepeatSeconds = 2.2f, FlightSeconds = 1.8f });
        confetti.SetActive(false);
        _view.SummaryConfetti = confetti;
        cover.SetActive(false);
    }

    /// <summary>The goal each star stands for, in the order of the pictures.</summary>
    public static readonly string[] GoalCaptionKeys = { "txtCompletion", "txtSpeed", "txtStreakMeter" };

    private void BuildGoals(SceneObject panel)
    {
        var goals = new SceneObject[3];
        var leaderboard = new SceneObject[3];
        string[] names = { "CompletionGoal", "SpeedGoal", "StreakGoal" };
        for (var i = 0; i < 3; i++)
        {
            // One row: the stars level with each other, each caption right under its own star and clear of the count lines.
            var x = (i - 1) * 170f;
            goals[i] = UiFactory.Centred(panel, names[i], new Vector2(x, GoalRowY), new Vector2(GoalSize, GoalSize), _view.EmptyNote);
            Caption(goals[i], "Caption", GoalCaptionKeys[i], 22, new Vector2(0.5f, 0.5f), new Vector2(0, -GoalSize / 2 - 16), new Vector2(170, 28));
            leaderboard[i] = UiFactory.Centred(goals[i], "Leaderboard", new Vector2(56, 46), new Vector2(64, 64), _view.EmptyNote);
            leaderboard[i].SetActive(false);
        }
        _view.GoalPictures = goals;
        _view.LeaderboardGoalPictures = leaderboard;
    }

    private const float GoalRowY = 250f;
    private const float GoalSize = 130f;

    private void BuildCountLines(SceneObject panel)
    {
        var size = new Vector2(760, 56);
        _view.CompletionText = UiFactory.Label(panel, "Completion", "COMPLETION 0", 42, new Vector2(0, 112), size);
        _view.SpeedText = UiFactory.Label(panel, "Speed", "SPEED 0", 42, new Vector2(0, 56), size);
        _view.BonusText = UiFactory.Label(panel, "Bonus", "BONUS 0", 42, new Vector2(0, 0), size);
        // The lost game's video reward has a line of its own; it shows only once the video has paid.
        var video = UiFactory.Label(panel, "VideoReward", "VIDEO 0", 42, new Vector2(0, -56), size);
        video.SetActive(false);
        _view.VideoRewardText = video;
        UiFactory.Centred(panel, "Rule", new Vector2(0, -98), new Vector2(600, 4), "Pixel").Color = new Rgba(1, 1, 1, 0.35f);
        var total = UiFactory.Label(panel, "Total", TextHelper.Translate("txtCoinsWon", "Coins Won") + " 0", 60, new Vector2(40, -150), new Vector2(700, 80));
        total.Color = UiFactory.Gold;
        _view.TotalText = total;
        var coins = UiFactory.Centred(panel, "SummaryCoins", new Vector2(-300, -150), new Vector2(72, 72), "CoinStack");
        CoinStream(coins);
        _view.SummaryPanelCoins = coins;
        var code = UiFactory.PillButton(panel, "DealCodeButton", "Button_Cyan", new Vector2(0, -217), new Vector2(360, 46), "", 26);
        _view.SummaryCodeButton = code.AddComponent<DealCodeButton>();
    }

    private void BuildSummaryButtons(SceneObject panel)
    {
        const float y = -SummaryHalfHeight + 95;
        var size = new Vector2(280, 104);
        // The row centres the buttons on show: a lost game has no next-level button, and the video offer may be gone.
        var row = UiFactory.Centred(panel, "SummaryButtons", new Vector2(0, y), new Vector2(SummarySize.X - 80, size.Y));
        var buttons = row.AddComponent(new ButtonRow { Spacing = 40 });
        _view.MenuButton = UiFactory.PillButton(row, "MenuButton", "Button_Cyan", Vector2.Zero, size, TextHelper.Translate(LevelMapCaptionKey, "Level Map"));
        _view.ReplayButton = UiFactory.PillButton(row, "ReplayButton", "Button_Magenta", Vector2.Zero, size, TextHelper.Translate("txtReplay", "Replay"));
        _view.NextLevelButton = UiFactory.PillButton(row, "NextLevelButton", "Button_Green", Vector2.Zero, size, TextHelper.Translate("txtNextLevel", "Next level"));
        _view.NextLevelButton.SetActive(false);
        var increase = UiFactory.IconPillButton(row, "IncreaseWinningsButton", "Button_Gold", "Icon_Video", Vector2.Zero, size, "+0", 40);
        increase.SetActive(false);
        _view.IncreaseWinningsButton = increase;
        _view.IncreaseWinningsText = increase.Find("Label")!;
        buttons.Arrange();
    }

    private const float SummaryHalfHeight = 390f;

    /// <summary>The way out of the summary leads to the level map, and says so.</summary>
    public const string LevelMapCaptionKey = "txtLevelMap";
}
