using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The options screen and the owner of the music: the two sound switches, help, privacy and credits,
/// rating, quitting, the profile reset and the hidden developer items. It sits on the menu object;
/// every screen that plays or silences music goes through it, so the music switch is obeyed everywhere.
/// </summary>
public sealed partial class OptionsManager : Component
{
    public const string GuestName = "Guest";

    /// <summary>The options screen (its dialog component shows and closes it).</summary>
    public SceneObject? optionMenu { get; set; }

    public SceneObject? creditsCanvas { get; set; }

    /// <summary>The reset question, built the first time it opens.</summary>
    public DialogSlot<ResetDialogView>? ResetQuestion { get; set; }

    /// <summary>The reset question's object once it has been built.</summary>
    public SceneObject? ResetDialog => ResetQuestion?.Built?.Object;

    /// <summary>The reset button; hidden during a game, whose entry was paid from the profile being wiped.</summary>
    public SceneObject? ResetButton { get; set; }

    /// <summary>Beside Reset; alone in its row (centred) in a game, where Reset is not offered.</summary>
    public SceneObject? QuitButton { get; set; }

    /// <summary>The level map and tour map views: quitting from one of them closes the window.</summary>
    public SceneObject? MapScreen { get; set; }
    public SceneObject? TourScreen { get; set; }

    public LevelManager? levelManager { get; set; }

    /// <summary>The card game's screen; the card game's own view screen when not set.</summary>
    public SceneObject? GameScreen { get; set; }

    public BuildSettings? Settings { get; set; }

    /// <summary>Whether the music switch is on screen and pressable (recomputed each frame).</summary>
    public bool isOptionsOpen { get; private set; }

    /// <summary>The profile was wiped: the menu goes back to its main view.</summary>
    public event Action? ProfileReset;

    protected override void Start() => InitializeOptionsMenu();

    protected override void Update() =>
        isOptionsOpen = Exists(backgroundSoundBtn) && backgroundSoundBtn!.ActiveInHierarchy
            && backgroundSoundBtn.GetComponent<Button>()?.Interactable != false;

    /// <summary>Brings the screen in line with the profile; the music starts or stops to match.</summary>
    public void InitializeOptionsMenu()
    {
        var player = GameManager.Player;
        if (player == null) return;
        SetSwitchFace(soundFxBtn, player.IsSoundFxAudioOn, soundFxOnImage, soundFxOffImage);
        SetSwitchFace(backgroundSoundBtn, player.IsBackgroundAudioOn, backgroundSoundOnImage, backgroundSoundOffImage);
        if (player.IsBackgroundAudioOn) PlayBackgroundAudio();
        else StopBackgroundAudio();
        if (string.IsNullOrWhiteSpace(player.DisplayName)) player.DisplayName = GuestName;
        GameManager.Save();
        if (Exists(ResetButton)) ResetButton!.SetActive(!InGame);
        if (Exists(QuitButton)) QuitButton!.LocalPosition = QuitButton.LocalPosition with { X = InGame ? 0 : OptionsPanelBuilder.PillColumn };
        SetVersionTexts();
        InitializeNameEntry();
        InitializeCodeEntry();
        RefreshSettingSwitches();
    }

    /// <summary>Opens the options screen (the menu's and the game's options buttons).</summary>
    public void ShowOptions()
    {
        if (GameManager.PlayCanvasOpen) return;
        DialogOf(optionMenu)?.Show();
        InitializeOptionsMenu();
    }

    public void CloseOptions()
    {
        var dialog = DialogOf(optionMenu);
        if (dialog != null) dialog.Close();
        else if (Exists(optionMenu)) optionMenu!.SetActive(false);
    }

    /// <summary>From a map (or the main menu) the window closes; during a game the game is ended instead.</summary>
    public void Quit()
    {
        if (!MapShown && InGame)
        {
            levelManager!.EndGame();
            CloseOptions();
            return;
        }
        Log.Info("Quit requested from the options");
        Scene.RequestQuit();
    }

    public void ShowResetDialog() => ResetQuestion?.Show();

    public void CloseResetDialog() => ResetQuestion?.Close();

    /// <summary>Wipes the profile (a new one with the starting coins) and goes back to the main menu.</summary>
    public void ResetPlayerInfo()
    {
        if (InGame) return;
        GameManager.ResetGame();
        InitializeOptionsMenu();
        HideSecretMenuItems();
        CloseResetDialog();
        CloseOptions();
        Log.Info("Profile reset from the options");
        ProfileReset?.Invoke();
    }

    private bool MapShown => IsShown(MapScreen) || IsShown(TourScreen);

    private bool InGame => Exists(levelManager) && IsShown(GameScreen ?? levelManager!.View?.Screen);

    private static bool IsShown(SceneObject? obj) => Exists(obj) && obj!.ActiveInHierarchy;

    private static DialogPanelBase? DialogOf(SceneObject? obj) => Exists(obj) ? obj!.GetComponent<DialogPanelBase>() : null;
}
