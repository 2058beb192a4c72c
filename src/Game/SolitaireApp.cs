using System.Collections;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The card game in a window: loads the settings, texts, profile and levels, builds the game view
/// with its controller and deals a game; leaving the summary deals the next one.
/// </summary>
public sealed class SolitaireApp : IApp
{
    private readonly string _dataDirectory;
    private readonly int? _startLevel;
    private readonly Resources _content;

    /// <param name="dataDirectory">Where the saves, the log and the analytics go.</param>
    /// <param name="startLevel">Plays this level first instead of the profile's current one.</param>
    /// <param name="content">The packaged content; the folder next to the program when not given.</param>
    public SolitaireApp(string dataDirectory, int? startLevel = null, Resources? content = null)
    {
        _dataDirectory = dataDirectory;
        _startLevel = startLevel;
        _content = content ?? Resources.NextToProgram();
    }

    public GameView View { get; private set; } = null!;
    public LevelManager Level { get; private set; } = null!;

    /// <summary>Builds the game; broken content raises a <see cref="ContentException"/> naming the file.</summary>
    public void Build(Scene scene)
    {
        scene.Resources = _content;
        ResourceHelper.Content = _content;
        var settings = BuildSettings.Load(_content);
        TextHelper.Table = TranslationTable.Load(_content, LanguageChoice.Resolve(Array.Empty<string>()));
        StartGameManager(scene, settings);
        View = GameViewBuilder.Build(scene);
        AdManager.Create(scene.Canvas.AddChild("Ads"), scene.Canvas, settings);
        Level = scene.World.AddChild("LevelManager").AddComponent(new LevelManager { View = View, Leave = OnLeave });
        if (_startLevel is { } level) GameManager.Player.CurrentLevel = Math.Clamp(level, 1, GameManager.TotalLevels);
        scene.KeyListeners.Add(OnKey);
        // The controller binds its buttons when it starts, on the first frame; the deal follows it.
        Level.StartCoroutine(StartAfterFirstFrame());
    }

    public void OnQuit()
    {
        if (GameManager.Player != null) GameManager.Save();
    }

    private void StartGameManager(Scene scene, BuildSettings settings)
    {
        GameManager.Initialize(new GameEnvironment
        {
            Clock = scene.Clock,
            Random = scene.Random,
            DataDirectory = _dataDirectory,
            SaveFileKey = settings.SaveFileKey,
        });
        GameManager.OnSceneCreated();
        GameManager.LevelList.Load();
        GameManager.ActivateServices();
    }

    private IEnumerator StartAfterFirstFrame()
    {
        yield return Wait.Frame;
        Level.StartGame();
    }

    /// <summary>
    /// Every way out of the summary deals again: the controller has already moved the profile to the
    /// next level for "Next level"; the menu and the bonus games come back to the same level for now.
    /// </summary>
    private void OnLeave(GameDestination destination)
    {
        Log.Info("Leaving the summary towards {0}", destination);
        Level.StartGame();
    }

    /// <summary>Escape closes the dialog on top; during a game it does nothing else.</summary>
    private bool OnKey(Key key)
    {
        if (key != Key.Escape) return false;
        if (View.InsufficientFundsPanel.ActiveSelf) View.InsufficientFundsPanel.SetActive(false);
        else if (View.PowerUpDialogPanel.ActiveSelf) View.PowerUpDialogPanel.GetComponent<PowerUpDialog>()?.Close();
        return true;
    }
}
