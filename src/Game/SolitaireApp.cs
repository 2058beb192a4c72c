using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The game in a window: loads the settings, texts and game manager, then runs the three scenes in
/// order — the splash, the loading scene and "MenuScene", where all play happens. With a start
/// level (a developer option) the menu scene is built at once and that level's game is dealt.
/// </summary>
public sealed class SolitaireApp : IApp
{
    private readonly string _dataDirectory;
    private readonly int? _startLevel;
    private readonly Resources _content;

    /// <param name="dataDirectory">Where the saves, the log, the analytics and the screenshot go.</param>
    /// <param name="startLevel">Skips the splash and the menu and plays this level.</param>
    /// <param name="content">The packaged content; the folder next to the program when not given.</param>
    /// <param name="language">The texts' language ("de"); the environment's choice or English when not given.</param>
    public SolitaireApp(string dataDirectory, int? startLevel = null, Resources? content = null, string? language = null)
    {
        _dataDirectory = dataDirectory;
        _startLevel = startLevel;
        _content = content ?? Resources.NextToProgram();
        _language = language;
    }

    private readonly string? _language;
    private Scene? _scene;
    private ContentValidator.Checked? _checked;

    /// <summary>Saves are forced to disk by a writer thread; false writes each before the save returns.</summary>
    public bool SaveInBackground { get; init; } = true;

    public SceneFlow Flow { get; private set; } = null!;

    /// <summary>The menu controller, once "MenuScene" is built.</summary>
    public MenuManager? Menu { get; private set; }

    /// <summary>The card game's view and controller, once "MenuScene" is built.</summary>
    public GameView View { get; private set; } = null!;
    public LevelManager Level { get; private set; } = null!;

    /// <summary>
    /// Checks the packaged content whole, before there is any window: broken content raises a
    /// <see cref="ContentException"/> naming the file. <see cref="Build"/> uses what passed.
    /// </summary>
    public void CheckContent()
    {
        ResourceHelper.Content = _content;
        _checked = ContentValidator.CheckAll();
    }

    /// <summary>Builds the start; broken content raises a <see cref="ContentException"/> naming the file.</summary>
    public void Build(Scene scene)
    {
        _scene = scene;
        scene.Resources = _content;
        ResourceHelper.Content = _content;
        var settings = BuildSettings.Load(_content);
        TextHelper.Table = TranslationTable.Load(_content, _language ?? LanguageChoice.Resolve(Array.Empty<string>()));
        GameManager.Initialize(new GameEnvironment
        {
            Clock = scene.Clock,
            Random = scene.Random,
            DataDirectory = _dataDirectory,
            SaveFileKey = settings.SaveFileKey,
            SaveInBackground = SaveInBackground,
            Leaderboard = LeaderboardSetup.Start(scene, settings, _dataDirectory),
        });
        GameManager.Dialogs = scene.Dialogs;
        // Broken content stops the start here, with the file named, rather than in the menu or mid-game.
        var content = _checked ?? ContentValidator.CheckAll();
        GameManager.LevelList.Use(content.Levels, content.Economies);
        Purchaser.Facility = DesktopStore.Open(_content, _dataDirectory, scene.Clock);
        Flow = SceneFlow.Install(scene);
        Flow.Register(SceneFlow.SplashScene, roots => SplashScreen.BuildScene(roots));
        Flow.Register(SceneFlow.LoadingScene, LoadingSceneManager.BuildScene);
        var menuOptions = new MenuSceneBuilder.Options(settings, _dataDirectory, _startLevel, OnMenuBuilt);
        Flow.Register(SceneFlow.MenuScene, roots => MenuSceneBuilder.Build(roots, menuOptions));
        scene.KeyListeners.Add(OnKey);
        SaveFailureNotice.Install(scene);
        if (_startLevel != null) StartMenuDirectly();
        else Flow.LoadScene(SceneFlow.SplashScene);
    }

    /// <summary>"start" until the menu scene is up, then "game" while a game's screen shows, else "menu".</summary>
    public string Screen =>
        Flow?.CurrentName != SceneFlow.MenuScene ? "start" : View != null && Scene.Exists(View.Screen) && View.Screen.ActiveInHierarchy ? "game" : "menu";

    public void OnQuit()
    {
        // A game still on is saved as it stands now, so the next start resumes it with the time it had left.
        if (Level != null) Level.SaveGameInProgressNow();
        if (GameManager.Player != null) GameManager.Save();
        GameManager.FinishSaves();
        if (_scene?.Errors.Summary() is { } errors) Log.Info(errors);
    }

    // The services the loading scene would have started; then the menu scene at once.
    private void StartMenuDirectly()
    {
        _ = LoadingSceneManager.StartOnlineServices();
        LoadingSceneManager.StartSignIn();
        Flow.LoadScene(SceneFlow.MenuScene);
    }

    private void OnMenuBuilt(MenuManager menu)
    {
        Menu = menu;
        Level = menu.LevelManger!;
        View = Level.View;
    }

    /// <summary>
    /// Escape pauses a game that is on, H shows a hint. Open dialogs take Escape first through the
    /// dialog stack, so this hears it only when none is up.
    /// </summary>
    private bool OnKey(Key key)
    {
        if (key is not (Key.Escape or Key.H) || View == null || !View.Screen.ActiveInHierarchy) return false;
        if (key == Key.H) Level.ShowHint();
        else Level.Pause();
        return true;
    }
}
