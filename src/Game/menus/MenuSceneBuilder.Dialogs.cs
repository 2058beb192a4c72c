/*
 * Builds the menu scene's dialogs and the loading picture under one canvas, storing what it makes
 * in the menu manager's properties and connecting button presses to the manager's methods. The
 * dialogs are built in a fixed sequence, since some steps take what an earlier one made. Some
 * panels exist, hidden or blank, from the start; others are only wrapped in a slot whose factory
 * runs when the panel is first needed. Level-dependent texts and pictures stay empty here, and the
 * manager fills them in each time it opens the play dialog.
 */
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The menu's dialogs, the loading picture, the cross-fade cover and the hidden log.</summary>
public static partial class MenuSceneBuilder
{
    // Short and low enough that its ribbon stays under the level map's title on a 16:9 window.
    public static readonly Vector2 PlayDialogSize = new(1100, 760);
    /// <summary>
    /// Y grows upwards, so the negative value lowers the panel from the canvas centre.
    /// </summary>
    private const float PlayDialogDrop = -45;
    /// <summary>
    /// Paired by index with the fallbacks below, in the order completion, speed, streak. The
    /// manager fills its goal arrays in that same order, so reordering one list alone would put
    /// captions over the wrong goals.
    /// </summary>
    private static readonly string[] GoalKeys = { "txtCompletion", "txtSpeed", "txtStreak" };
    private static readonly string[] GoalFallbacks = { "Completion", "Speed", "Streak" };

    private static void BuildDialogs(SceneObject canvas, MenuManager menu)
    {
        BuildPlayDialog(canvas, menu);
        menu.ComingSoonDialog = NoticeDialog.Build(canvas, "ComingSoonDialog", "");
        menu.InsufficientFundsDialog = NoticeDialog.BuildInsufficientFunds(canvas, "InsufficientFundsDialog");
        menu.MessageDialog = NoticeDialog.Build(canvas, "MessageDialog", "", size: new Vector2(1300, 700));
        menu.MessageDialog.MessageText!.FontSize = 36;
        BuildRatePrompt(canvas, menu);
        menu.QuestsPanel = new DialogSlot<QuestScrollingPanel>(() => QuestPanelBuilder.Build(canvas));
        menu.LeaderboardPanel = LeaderboardScreens.Standings(canvas);
        // Takes the standings panel from the line above, so that one has to be assigned first.
        menu.LeaderboardDialogs = LeaderboardScreens.Dialogs(canvas, menu.LeaderboardPanel);
        menu.TutorialDialogPanel = TutorialDialog.Build(canvas);
        // The card game shares the menu's tutorial dialog. The level manager must already be set
        // on the menu by now, or this hand-over is skipped.
        if (menu.LevelManger != null) menu.LevelManger.TutorialDialog = menu.TutorialDialogPanel;
        BuildStore(canvas, menu);
        BuildBonusGames(canvas, menu);
        BuildGiftGames(canvas, menu);
        BuildRewards(canvas, menu);
        BuildLoadingImage(canvas, menu);
        menu.CrossFadePanel = PanelFade.Build(canvas);
        menu.LogPanel = LogPanel.Build(canvas, LogPanelOrder);
    }

    /// <summary>
    /// Both factories run on first showing and set Ended before the view is returned. That callback
    /// leads to GameEnded, which sets the menu up again; without it the map would stay up behind a
    /// finished bonus game with no next prompt chosen.
    /// </summary>
    private static void BuildGiftGames(SceneObject canvas, MenuManager menu)
    {
        menu.CardPickGame = new DialogSlot<CardPickView>(() =>
            Attach(CardPickBuilder.Build(canvas, new MiniGameManager(canvas.Scene!.Random, CardPickBuilder.CardBacks.Length)), v => v.Ended = menu.MiniGameEnded));
        menu.DoorPickGame = new DialogSlot<DoorPickView>(() =>
            Attach(DoorPickBuilder.Build(canvas, new MGGiftManager(canvas.Scene!.Random)), v => v.Ended = menu.MiniGameEnded));
    }

    /// <summary>
    /// Runs the wiring and returns the same view, so a slot's factory can stay a single expression.
    /// </summary>
    private static T Attach<T>(T view, Action<T> wire)
    {
        wire(view);
        return view;
    }

    private static void BuildPlayDialog(SceneObject canvas, MenuManager menu)
    {
        var frame = DialogFrame.Build(canvas, "PlayGameDialog", PlayDialogSize, "");
        var panel = frame.Panel;
        panel.LocalPosition = new Vector3(0, PlayDialogDrop, 0);
        var dialog = frame.Root.AddComponent(new PlayGameDialog { PanelBackgroundImage = panel, CloseButton = frame.CloseButton.Object });
        frame.CloseButton.Clicked += menu.CancelLevel;
        menu.playGamePanel = dialog;
        menu.levelText = frame.Title;

        var cost = UiFactory.Centred(panel, "Cost", new Vector2(0, 200), new Vector2(520, 130), "Panel_Dark");
        UiFactory.Centred(cost, "Coin", new Vector2(-175, 0), new Vector2(100, 100), "Coin");
        var costText = UiFactory.Label(cost, "CostText", "", 76, new Vector2(50, 0), new Vector2(360, 110));
        menu.costText = costText;

        for (var i = 0; i < 3; i++)
        {
            // Three columns centred on the panel: i = 0, 1, 2 gives x = -300, 0, 300.
            var x = (i - 1) * 300f;
            var goal = UiFactory.Centred(panel, "Goal" + i, new Vector2(x, -20), new Vector2(130, 130), "StarEmpty");
            var caption = UiFactory.Label(panel, "GoalCaption" + i, TextHelper.GetTranslation(GoalKeys[i]) ?? GoalFallbacks[i], 36, new Vector2(x, -115), new Vector2(280, 56));
            caption.Color = UiFactory.Cream;
            var target = UiFactory.Label(panel, "GoalTarget" + i, "", 28, new Vector2(x, -160), new Vector2(280, 40));
            target.Color = UiFactory.Gold;
            menu.PlayGoalTargets[i] = target;
            menu.PlayerGoalImages[i] = goal;
            var trophy = UiFactory.Centred(panel, "LeaderboardGoal" + i, new Vector2(x + 80, 40), new Vector2(64, 64), "StarEmpty");
            // Hidden until ShowGoals finds the leaderboard enabled.
            trophy.SetActive(false);
            menu.LeaderboardGoalImages[i] = trophy;
        }

        var play = UiFactory.PillButton(panel, "PlayButton", "Button_Green", new Vector2(0, -270), new Vector2(480, 150), TextHelper.GetTranslation("txtPlay") ?? "Play", 70);
        menu.btnPlay = play.GetComponent<Button>();
        menu.btnPlay!.Clicked += menu.LoadLevel;
        // Sits on the same spot as the play button. ShowCanPay and ShowCannotPay switch the pair
        // so that only one shows; hiding the bank here matches the state where the player can pay.
        var bank = UiFactory.IconPillButton(panel, "BankButton", "Button_Gold", "Coin", new Vector2(0, -270), new Vector2(520, 150), "Get Coins", 56);
        menu.btnPlayMenuBank = bank.GetComponent<Button>();
        menu.btnPlayMenuBank!.Clicked += menu.PlayMenuBank;
        bank.SetActive(false);
    }

    private static void BuildRatePrompt(SceneObject canvas, MenuManager menu)
    {
        var prompt = NoticeDialog.Build(canvas, "RateGamePopup", "Enjoying Ferrok Solitaire?", "Rate", "Not now");
        // InitMenu can ask for a rating straight after opening the play dialog, so both may be up
        // together and their order matters.
        prompt.Object.SortOrder = RatePromptOrder;
        prompt.MessageText!.Text = "Tell other players what you think of the band's tour.";
        prompt.OkButton!.Clicked += menu.RateGame;
        prompt.SecondButton!.Clicked += menu.DontRateGame;
        menu.rateGamePopup = prompt;
    }

    /// <summary>The stage and a spinning coin, shown from the play press until the game shows.</summary>
    private static void BuildLoadingImage(SceneObject canvas, MenuManager menu)
    {
        var image = UiFactory.Stretch(canvas, "LoadingImage", "Menu");
        image.SortOrder = LoadingImageOrder;
        image.TapTarget = true;
        // The logo in the sky above the band, clear of their faces and of the window's top edge.
        UiFactory.Centred(image, "Logo", new Vector2(0, 350), new Vector2(717, 280), "Logo");
        var coin = UiFactory.Centred(image, "Coin", new Vector2(0, -180), new Vector2(120, 120), "Coin");
        // At 45 turns a minute, one turn takes 60 / 45, about 1.33 seconds.
        coin.AddComponent(new RoateContinuously { rotationsPerMinute = 45, IsClockwise = true });
        // Left-aligned from where the word starts when centred under the coin, so it stays put while its dots grow to the right.
        var start = -CaptionFit.Width(Loading.Word, 52) / 2;
        // The position is the box's centre, so adding half its 600 width puts the left edge at
        // start. For a word 200 wide, start is -100, the centre 200 and the left edge -100 again.
        var word = UiFactory.TextBlock(image, "LoadingText", "", 52, new Vector2(start + 300, -300), new Vector2(600, 80), bold: true);
        word.Align = TextAlign.Left;
        word.Color = UiFactory.Cream;
        word.Outline = UiFactory.Ink;
        word.AddComponent<Loading>();
        // Must start hidden: LoadLevel treats a visible loading picture as a level already
        // starting and returns at once.
        image.SetActive(false);
        menu.imgLoading = image;
    }
}
