using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// Builds "MenuScene" a step at a time (the loading scene shows the progress): the menu object with
/// the game manager, the menu controller and the options; the main menu; the card game's view; the
/// maps; the dialogs; the sounds. Everything is wired to the <see cref="MenuManager"/> here.
/// </summary>
public static partial class MenuSceneBuilder
{
    public const int LoadingImageOrder = 900;
    public const int LogPanelOrder = SponsorVideo.CoverSortOrder + 50;
    public const int RatePromptOrder = DialogFrame.CoverSortOrder + 10;

    /// <summary>What the builder needs from the app; <see cref="StartLevel"/> opens a level at once.</summary>
    public sealed record Options(BuildSettings? Settings, string DataDirectory, int? StartLevel = null, Action<MenuManager>? Built = null);

    public static IEnumerable<float> Build(SceneRoots roots, Options options)
    {
        const float steps = 7f;
        var menu = BuildMenuObject(roots, options);
        yield return 1 / steps;
        BuildMainMenu(roots.Canvas, menu);
        yield return 2 / steps;
        BuildGame(roots, menu);
        yield return 3 / steps;
        BuildMaps(roots.Canvas, menu);
        yield return 4 / steps;
        BuildOptions(roots.Canvas, menu, options.Settings);
        yield return 5 / steps;
        BuildDialogs(roots.Canvas, menu);
        yield return 6 / steps;
        BuildSounds(menu);
        options.Built?.Invoke(menu);
        yield return 1f;
    }

    /// <summary>The object that carries the game manager and the menu controller; the game manager comes first so it starts first.</summary>
    private static MenuManager BuildMenuObject(SceneRoots roots, Options options)
    {
        var host = roots.World.AddChild("Menu");
        host.AddComponent<GameManagerComponent>();
        AdManager.Create(host, roots.Canvas, options.Settings);
        host.AddComponent<Purchaser>();
        return host.AddComponent(new MenuManager
        {
            Settings = options.Settings,
            Share = new ScreenshotShare(options.DataDirectory),
            StartLevelDirectly = options.StartLevel,
        });
    }

    private static void BuildGame(SceneRoots roots, MenuManager menu)
    {
        var before = roots.Snapshot();
        var view = GameViewBuilder.Build(roots.Scene);
        roots.Adopt(before);
        var controller = roots.World.AddChild("GameController").AddComponent(new LevelManager { View = view });
        controller.Leave = menu.OnGameLeft;
        menu.LevelManger = controller;
        menu.GameUI = view.Screen;
        menu.GameBoard = view.Board;
        menu.GameBackground = view.Background;
    }

    private static void BuildOptions(SceneObject canvas, MenuManager menu, BuildSettings? settings)
    {
        var options = OptionsPanelBuilder.Build(canvas, menu.Object, settings);
        options.levelManager = menu.LevelManger;
        options.MapScreen = menu.MapMenuScreen;
        options.TourScreen = menu.TourMap;
        options.OpenLink = menu.OpenLink;
        options.ProfileReset += menu.HideMausoleum;
        options.DealCodeChosen += code => menu.ShowPlayMenu(code.Level, false);
        menu.Options = options;
        menu.SettingsMenu = options.optionMenu;
    }

    private static void BuildSounds(MenuManager menu)
    {
        SoundSource Sound(string name, string clip) => menu.Object.AddChild(name).AddComponent(new SoundSource { Clip = clip });
        menu.backGroundAudio = Sound("MenuMusic", "MenuMusic");
        menu.backGroundAudio.IsMusic = true;
        menu.backGroundAudio.Loop = true;
        menu.playGameAudio = Sound("PlayGame", "StreakClip2");
        menu.mainMenuButtonPress = Sound("Open", "Whoosh");
        menu.tombStoneClickAudio = Sound("Close", "Punch");
        menu.buttonPressAudio = Sound("ButtonPress", "ButtonPress");
    }

    private static SceneObject Layer(SceneObject canvas, string name) => UiFactory.Stretch(canvas, name);
}
