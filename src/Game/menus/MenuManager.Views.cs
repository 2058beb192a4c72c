using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The views and panels of the menu scene, and the switches between them.</summary>
public sealed partial class MenuManager
{
    public SceneObject? mainMenu { get; set; }

    /// <summary>The level map view.</summary>
    public SceneObject? MapMenuScreen { get; set; }

    /// <summary>The layer over the maps: the coin bar, the tour-map and back buttons.</summary>
    public SceneObject? DialogsMenuScreen { get; set; }

    public SceneObject? HUDUI { get; set; }
    public SceneObject? SettingsMenu { get; set; }

    /// <summary>The card game's screen; its world board and its background go with it.</summary>
    public SceneObject? GameUI { get; set; }
    public SceneObject? GameBoard { get; set; }
    public SceneObject? GameBackground { get; set; }

    public SceneObject? TourMap { get; set; }
    public SceneObject? TourMapButton { get; set; }

    /// <summary>The picture shown while a level starts.</summary>
    public SceneObject? imgLoading { get; set; }

    // ---- buttons of later features (they show a notice until their feature comes) ----
    public SceneObject? QuestButton { get; set; }

    /// <summary>The level map's quest button, in its bottom-left corner.</summary>
    public SceneObject? MapQuestButton { get; set; }
    public SceneObject? SaleButton { get; set; }
    public SceneObject? LeaderboardButton { get; set; }
    public SceneObject? DailyRewardsButton { get; set; }
    public SceneObject? shareButton { get; set; }
    public SceneObject? buyButton { get; set; }
    public SceneObject? btnFreeStuff { get; set; }

    /// <summary>The main menu's play button.</summary>
    public SceneObject? PlayGigButton { get; set; }

    // ---- sounds ----
    public SoundSource? backGroundAudio { get; set; }
    public SoundSource? playGameAudio { get; set; }

    /// <summary>The opening sound of dialogs and views.</summary>
    public SoundSource? mainMenuButtonPress { get; set; }

    /// <summary>The closing sound.</summary>
    public SoundSource? tombStoneClickAudio { get; set; }

    /// <summary>The press of any button of the scene.</summary>
    public SoundSource? buttonPressAudio { get; set; }

    /// <summary>The main menu's play button: the level map, or level 1 at once for a new player.</summary>
    public void ShowPlayGigMenu()
    {
        AudioHelper.PlaySoundFX(mainMenuButtonPress);
        Show(HUDUI, true);
        var player = GameManager.Player;
        if (player.CompletedLevel == 0)
        {
            LoadLevel();
            return;
        }
        Show(DialogsMenuScreen, true);
        ShowLevelMap(MapOf(player.CurrentLevel));
        RefreshLeaderboard();
    }

    /// <summary>The map of a level: 25 levels a map.</summary>
    public static int MapOf(int level) => Math.Max(1, (level + LevelsPerMap - 1) / LevelsPerMap);

    private void ShowGameUI(bool shown)
    {
        Show(GameUI, shown);
        Show(GameBoard, shown);
        Show(GameBackground, shown);
    }

    private static void Show(SceneObject? obj, bool shown)
    {
        if (Exists(obj)) obj!.SetActive(shown);
    }

    private static bool IsShown(SceneObject? obj) => Exists(obj) && obj!.ActiveSelf;
}
