using System.Collections;
using System.Globalization;
using Ferrok.Engine;
using Ferrok.Solitaire.Model;

namespace Ferrok.Solitaire;

/// <summary>The play dialog of a level and the start of its game.</summary>
public sealed partial class MenuManager
{
    public const string FreeText = "Free";
    public const float BuyPanelDelay = 2f;
    public static readonly Rgba CostGold = new(245 / 255f, 207 / 255f, 6 / 255f, 1f);
    public static readonly Rgba CostRed = Rgba.Hex("#FF4A4A");

    public PlayGameDialog? playGamePanel { get; set; }
    public SceneObject? levelText { get; set; }
    public SceneObject? costText { get; set; }
    public Button? btnPlay { get; set; }
    public Button? btnPlayMenuBank { get; set; }

    /// <summary>Completion, speed and streak goal notes of the player, then of the leaderboard.</summary>
    public SceneObject?[] PlayerGoalImages { get; set; } = new SceneObject?[3];
    public SceneObject?[] LeaderboardGoalImages { get; set; } = new SceneObject?[3];

    /// <summary>Under each goal of the play dialog, what it asks in words.</summary>
    public SceneObject?[] PlayGoalTargets { get; set; } = new SceneObject?[3];

    public string EmptyNoteSprite { get; set; } = "StarEmpty";
    public string RegularCompletedNoteSprite { get; set; } = "Star";
    public string LBCompletedSprite { get; set; } = "Trophy";

    /// <summary>The leaderboard's results of (world, level); the level buttons' source when not set.</summary>
    public Func<int, int, LevelStats?>? ReadLeaderboardGameInfo { get; set; }

    /// <summary>A level button's press: nothing while the play dialog is already open.</summary>
    public void ShowPlayMenu(int level)
    {
        if (GameManager.PlayCanvasOpen) return;
        // A level chosen on the map deals a deal of its own, whatever code was given before.
        GameManager.NextDealCode = null;
        ShowPlayMenu(level, true);
    }

    public void ShowPlayMenu(int level, bool isFromUI)
    {
        var game = GameManager.Game;
        if (isFromUI && RewardChestSchedule.OpensChest(level, GameManager.LocalNow) && LvlMapManager != null)
        {
            LvlMapManager.ShowRewardChest();
            return;
        }
        var player = GameManager.Player;
        var expense = GameManager.GetLevelInfo(level).Economy?.GameExpense ?? 0;
        SetText(levelText, string.Format(CultureInfo.InvariantCulture, "{0} {1}", TextHelper.GetTranslation("txtLevel") ?? "Level", level));
        SetText(costText, player.FreeGames > 0 ? FreeText : AmountText.Of(-expense));
        player.CurrentLevel = level;
        if (player.Score + expense < 0 && player.FreeGames <= 0) ShowCannotPay();
        else ShowCanPay();
        if (playGamePanel == null) return;
        playGamePanel.Object.SetActive(true);
        ShowGoals(level);
        playGamePanel.Show();
    }

    /// <summary>The play dialog's play button: the game view replaces the menu after a short wait.</summary>
    public void LoadLevel()
    {
        // The loading picture doubles as a busy flag: further presses are ignored until
        // StartLevelAfter hides it.
        if (IsShown(imgLoading)) return;
        Show(imgLoading, true);
        Options?.StopBackgroundAudio();
        AudioHelper.PlaySoundFX(playGameAudio);
        GameManager.Save();
        var player = GameManager.Player;
        // StartLevelAfter adds a fixed second, so the full wait is 1 second before any level is
        // completed, then 2 with sound effects on or 1.5 with them off.
        var delay = player.CompletedLevel == 0 ? 0f : player.IsSoundFxAudioOn ? 1f : 0.5f;
        CancelLevel();
        StartCoroutine(StartLevelAfter(delay));
        Show(buyButton, false);
    }

    /// <summary>Closes the play dialog when it is open.</summary>
    public void CancelLevel()
    {
        if (GameManager.PlayCanvasOpen) playGamePanel?.Close();
    }

    /// <summary>
    /// The menu's screens go before the wait and the game view comes after it. Hiding imgLoading
    /// comes last because that lets LoadLevel accept a press again.
    /// </summary>
    private IEnumerator StartLevelAfter(float delay)
    {
        CancelLevel();
        QuestsPanel?.Built?.Dismiss();
        Show(mainMenu, false);
        Show(MapMenuScreen, false);
        Show(DialogsMenuScreen, false);
        Show(TourMap, false);
        yield return Wait.Seconds(delay);
        yield return Wait.Seconds(1f);
        ShowGameUI(true);
        if (LevelManger != null) LevelManger.StartGame();
        else Log.Info("No card game in this scene to start");
        Show(imgLoading, false);
    }

    private void ShowCannotPay()
    {
        SetButton(btnPlay, false);
        Show(btnPlayMenuBank?.Object, true);
        SetColor(costText, CostRed);
        GameManager.AnalyticsLogEvent("InsufficientFunds");
        // ShowBuyPanel does nothing while the play dialog is open, so the store appears after this
        // delay only if the dialog has been closed by then.
        StartCoroutine(ShowBuyPanelAfter(BuyPanelDelay));
    }

    private void ShowCanPay()
    {
        SetButton(btnPlay, true);
        Show(btnPlayMenuBank?.Object, false);
        SetColor(costText, CostGold);
    }

    private IEnumerator ShowBuyPanelAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        ShowBuyPanel();
    }

    private void ShowGoals(int level)
    {
        var world = GameManager.Player.CurrentWorld;
        var targets = GoalTargets(GameManager.GetLevelInfo(level).Economy);
        for (var i = 0; i < PlayGoalTargets.Length; i++) SetText(PlayGoalTargets[i], targets[i]);
        SetGoals(PlayerGoalImages, GameManager.GetPlayerLevelStats(world, level), RegularCompletedNoteSprite);
        foreach (var image in LeaderboardGoalImages) Show(image, GameManager.LeaderboardIsEnabled);
        var read = ReadLeaderboardGameInfo ?? LevelButton.ReadLeaderboardGameInfo;
        if (GameManager.LeaderboardIsEnabled) SetGoals(LeaderboardGoalImages, read(world, level), LBCompletedSprite);
    }

    /// <summary>What each goal asks, in words: the board cleared, the time limit, the streak that meets the goal.</summary>
    public static string[] GoalTargets(EconomyInfo? economy) => new[]
    {
        "Clear the board",
        economy is { TimeGoal: > 0 } ? "Within " + TextHelper.SecondsToTime(economy.TimeGoal) : "",
        "A streak of " + StreakThatMeetsTheGoal(),
    };

    /// <summary>The shortest run of cards in a row whose milestones alone meet the streak goal (read from the rules).</summary>
    public static int StreakThatMeetsTheGoal()
    {
        var milestones = 0;
        for (var streak = 1; streak < 1000; streak++)
        {
            if (CardRules.CountsTowardStreakGoal(streak)) milestones++;
            if (milestones >= CardRules.StreakGoalMilestones) return streak;
        }
        return 0;
    }

    private void SetGoals(SceneObject?[] images, LevelStats? stats, string metSprite)
    {
        // The order matches the picture slots: completion, speed, streak. Missing stats compare as
        // false, so a level without results shows three empty notes; completion and streak alone
        // give met, empty, met.
        var met = new[] { stats?.CompletionGoal == true, stats?.TimeGoalCompleted == true, stats?.StreakGoalCompleted == true };
        for (var i = 0; i < images.Length && i < met.Length; i++)
            if (Exists(images[i])) images[i]!.Picture = met[i] ? metSprite : EmptyNoteSprite;
    }

    private static void SetButton(Button? button, bool usable)
    {
        if (button == null) return;
        button.Object.SetActive(usable);
        button.Interactable = usable;
    }

    private static void SetText(SceneObject? obj, string text)
    {
        if (Exists(obj)) obj!.Text = text;
    }

    private static void SetColor(SceneObject? obj, Rgba color)
    {
        if (Exists(obj)) obj!.Color = color;
    }
}
