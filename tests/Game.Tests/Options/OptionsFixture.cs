using Ferrok.Engine;
using Ferrok.Game.Tests.State;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Options;

/// <summary>
/// The options screen as the menu builds it, over a fresh profile on disk, with the menu music
/// handed over and the level map on show; links are recorded instead of opened.
/// </summary>
public sealed class OptionsFixture : IDisposable
{
    public static readonly BuildSettings Settings = new()
    {
        RateGameLink = "market://details?id=com.KAVO.FerrokSolitaire",
        AndroidStoreAddress = "https://store.example/ferrok",
        HelpPageAddress = "https://ferrok.example/instructions-ferroks",
        PrivacyPageAddress = "https://ferrok.example/privacy-policy",
        Version = "2.3.4",
    };

    private readonly GameManagerFixture? _state;

    /// <summary>A menu scene of its own.</summary>
    public OptionsFixture() : this(null, null) { }

    /// <summary>A menu scene of its own, built with other settings.</summary>
    public OptionsFixture(BuildSettings settings) : this(null, null, settings) { }

    /// <summary>The options on an existing scene (a card game's), whose profile is already loaded.</summary>
    public OptionsFixture(HeadlessHost? host, LevelManager? game, BuildSettings? settings = null)
    {
        if (host == null)
        {
            _state = new GameManagerFixture();
            GameManager.LoadPlayerInfo();
            GameManager.LoadGameInfo();
        }
        Host = host ?? new HeadlessHost(1, _state!.Clock);
        GameManager.Dialogs = Host.Scene.Dialogs;
        var menu = Scene.Canvas.AddChild("Menu");
        MapScreen = Scene.Canvas.AddChild("LevelMap");
        TourScreen = Scene.Canvas.AddChild("TourMap");
        TourScreen.SetActive(false);
        Music = menu.AddComponent(new SoundSource { Clip = "MenuMusic" });
        Options = OptionsPanelBuilder.Build(Scene.Canvas, menu, settings ?? Settings);
        Options.MapScreen = MapScreen;
        Options.TourScreen = TourScreen;
        Options.levelManager = game;
        Options.OpenLink = Links.Add;
        Options.ProfileReset += () => Resets++;
        Options.SetBackgroundAudioSource(Music);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public Scene Scene => Host.Scene;
    public OptionsManager Options { get; }
    public SoundSource Music { get; }
    public SceneObject MapScreen { get; }
    public SceneObject TourScreen { get; }
    public List<string> Links { get; } = new();
    public int Resets { get; private set; }
    public PlayerInfo Player => GameManager.Player;

    /// <summary>The data directory of the fixture's own profile.</summary>
    public string DataDirectory => (_state ?? throw new InvalidOperationException("the profile belongs to the game's fixture")).Folder.Path;

    /// <summary>The profile as it is on disk now.</summary>
    public PlayerInfo Saved => (_state ?? throw new InvalidOperationException("the profile belongs to the game's fixture")).Files.ReadPlayer()!;

    public SceneObject Part(string name) => Scene.Canvas.FindDeep(name) ?? throw new InvalidOperationException("no " + name);

    public SceneObject Part(string dialog, string name) => Part(dialog).FindDeep(name) ?? throw new InvalidOperationException($"no {name} in {dialog}");

    /// <summary>Opens the options and waits until the panel has grown in and takes taps.</summary>
    public void Open()
    {
        Options.ShowOptions();
        Host.RunFor(1.1);
    }

    /// <summary>A real tap on a named part, then a frame.</summary>
    public void Tap(string name) => Tap(Part(name));

    public void Tap(SceneObject obj)
    {
        Host.Tap(obj);
        Host.Step();
    }

    public void Dispose()
    {
        GameManager.Dialogs = null;
        _state?.Dispose();
    }
}
