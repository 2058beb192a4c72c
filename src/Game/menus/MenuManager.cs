using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The controller of "MenuScene": it switches between the main menu, the maps and the card game,
/// opens the menu's dialogs, shows the play dialog of a level, starts the card game and takes
/// control back when a game ends, deciding then which prompt the player sees first. This file
/// holds the scene start and the menu's set-up after every game; the rest is split by concern.
/// </summary>
public sealed partial class MenuManager : Component
{
    public const int LevelsPerMap = 25;
    public const float RevealSeconds = 0.4f;

    // ---- controllers ----
    public LevelManager? LevelManger { get; set; }
    public OptionsManager? Options { get; set; }
    public TutorialDialog? TutorialDialogPanel { get; set; }
    public PanelFade? CrossFadePanel { get; set; }
    public BuildSettings? Settings { get; set; }

    /// <summary>Set by the developer option that opens one level straight away.</summary>
    public int? StartLevelDirectly { get; set; }

    // ---- state ----
    public bool mapTransitionBusy { get; set; }
    public int debugClickCount { get; private set; }

    protected override void Start()
    {
        ScreenFader.Reveal(Scene, RevealSeconds);
        HideViewsOnCreate();
        Show(MapMenuScreen, false);
        Show(DialogsMenuScreen, false);
        Show(mainMenu, true);
        ShowGameUI(false);
        Button.AnyClicked += OnAnyButtonClicked;
        Scene.Input.Ring.ScreenMainButton = MainAction;
        InitMenu();
        CameraFit.Fit(Scene.Camera);
        SendWaitingDailyResults();
        ShowDailyRewardIfDue();
        StartCoroutine(PlanRemindersAfterStart());
        if (TutorialBits.HasSeen(GameManager.Player.SeenTutorials, TutorialTypes.RewardScreen)) Show(DailyRewardsButton, true);
        if (StartLevelDirectly is { } level) PlayLevelNow(level);
        else ResumeSavedGame();
    }

    /// <summary>A game the last run left unfinished (a closed window, a kill, a crash) opens again where it stood, paused.</summary>
    private void ResumeSavedGame()
    {
        if (LevelManger == null || GameManager.ReadGameInProgress() is not { } saved) return;
        if (LevelManger.ResumeProblem(saved) is { } problem)
        {
            GameManager.SetAsideGameInProgress(problem);
            return;
        }
        Show(mainMenu, false);
        Options?.StopBackgroundAudio();
        ShowGameUI(true);
        StartCoroutine(ResumeNextFrame(saved));
    }

    private System.Collections.IEnumerator ResumeNextFrame(SavedGame saved)
    {
        yield return Wait.Frame;
        LevelManger?.ResumeGame(saved);
    }

    protected override void OnDestroy()
    {
        Button.AnyClicked -= OnAnyButtonClicked;
        if (Scene.Input.Ring.ScreenMainButton == MainAction) Scene.Input.Ring.ScreenMainButton = null;
    }

    /// <summary>Where the keyboard's first arrow lands: Play on the main menu, the current level's badge on a map.</summary>
    private SceneObject? MainAction()
    {
        // The map opens over the main menu, which stays switched on beneath it.
        if (IsShown(MapMenuScreen)) return LvlMapManager?.ButtonOf(GameManager.Player.CurrentLevel)?.Object;
        return IsShown(mainMenu) ? mainMenu!.Find("PlayButton") : null;
    }

    /// <summary>The menu's set-up at the scene's start and after every game.</summary>
    public void InitMenu()
    {
        CancelLevel();
        var player = GameManager.Player;
        if (Options != null)
        {
            Options.SetBackgroundAudioSource(backGroundAudio);
            Options.PlayBackgroundAudio();
        }
        if (!IsShown(mainMenu) && MenuTutorials.ShowOnReturn(TutorialDialogPanel, DailyRewardsButton)) return;
        if (player.CompletedLevel > 6)
        {
            Show(QuestButton, true);
            if (GameManager.Game.SaleEvent?.IsInSalePeriod == true) Show(SaleButton, true);
        }
        if (player.CompletedLevel > 8)
        {
            Show(LeaderboardButton, true);
            GameManager.LeaderboardIsEnabled = true;
            RefreshLeaderboard();
        }
        if (!GameManager.LevelCompleted)
        {
            Show(MapMenuScreen, false);
            Show(DialogsMenuScreen, false);
            Show(mainMenu, true);
        }
        else if (!PromptAfterGame())
        {
            return;
        }
        if (GameManager.ShowRateGame()) ShowRatePrompt();
    }

    /// <summary>The level map and the first prompt after a game; false when the reward chest is next (nothing more is offered).</summary>
    private bool PromptAfterGame()
    {
        var player = GameManager.Player;
        SetMap();
        Show(MapMenuScreen, true);
        Show(DialogsMenuScreen, true);
        var game = GameManager.Game;
        var chestNext = !game.RewardChestRewarded && game.RewardChestLevel == player.CompletedLevel + 1;
        if (!chestNext && player.CompletedLevel > 6) OfferSaleOrQuests();
        if (chestNext) return false;
        if (GameManager.LevelCompletionType is LevelCompletionType.Replay or LevelCompletionType.Next)
            ShowPlayMenu(player.CurrentLevel, false);
        return true;
    }

    /// <summary>After a game: the sale when one is due, otherwise the quest list.</summary>
    private void OfferSaleOrQuests()
    {
        if (OfferSale()) return;
        ShowQuestDialog(true);
    }

    private void HideViewsOnCreate()
    {
        Show(mainMenu, false);
        Show(MapMenuScreen, false);
        Show(HUDUI, false);
        Show(DialogsMenuScreen, false);
        Show(SettingsMenu, false);
    }

    private void OnAnyButtonClicked(Button button)
    {
        if (Exists(button) && button.Scene == Scene) AudioHelper.PlaySoundFX(buttonPressAudio, true);
    }

    /// <summary>The developer option: that level's game is dealt at once, without the menu's wait.</summary>
    private void PlayLevelNow(int level)
    {
        GameManager.Player.CurrentLevel = Math.Clamp(level, 1, GameManager.TotalLevels);
        Show(mainMenu, false);
        Options?.StopBackgroundAudio();
        ShowGameUI(true);
        StartCoroutine(StartGameNextFrame());
    }

    // The card game's controller binds its buttons when it starts, in this same first frame.
    private System.Collections.IEnumerator StartGameNextFrame()
    {
        yield return Wait.Frame;
        LevelManger?.StartGame();
    }
}
