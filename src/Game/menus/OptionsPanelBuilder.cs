using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// Builds the options screen: on the left the two round sound switches, six pill buttons and the name,
/// on the right the game column (the desktop settings and the statistics button), the version text at
/// the foot (the hidden spot) and the developer column; with it the credits panel, the reset
/// confirmation and the statistics. Everything starts hidden.
/// </summary>
public static class OptionsPanelBuilder
{
    public const string Title = "Options";
    public const string MusicOnPicture = "ButtonRound_Magenta";
    public const string SoundOnPicture = "ButtonRound_Cyan";
    // Short enough that the ribbon stays clear of the window's top edge on a 16:9 window.
    public static readonly Vector2 PanelSize = new(1640, 920);

    /// <summary>The left part of the panel: sound, pages, reset, quit and the name.</summary>
    public static readonly Vector2 GeneralSize = new(1100, 1000);
    /// <summary>
    /// A width of 1100 centred at -270 spans -820 to 280, so the left edge meets that of the
    /// 1640-wide panel and 540 units stay free on the right.
    /// </summary>
    public const float GeneralX = -270;
    public static readonly Rgba TextColor = Rgba.Hex("#FFF4DC");

    private static readonly Vector2 PillSize = new(420, 100);
    public const float PillColumn = 230;
    private static readonly float[] PillRows = { -45, -155, -265 };

    /// <summary>Puts the options component on <paramref name="host"/> (the menu object) and its screens under <paramref name="canvas"/>.</summary>
    public static OptionsManager Build(SceneObject canvas, SceneObject host, BuildSettings? settings)
    {
        // Settings must be in place from the start, since BuildVersion reads it back from the
        // component; it may be null.
        var options = host.AddComponent(new OptionsManager { Settings = settings });
        var frame = DialogFrame.Build(canvas, "OptionsMenu", PanelSize, Title);
        var dialog = frame.Root.AddComponent(new DialogPanelBase { PanelBackgroundImage = frame.Panel, CloseButton = frame.CloseButton.Object });
        frame.CloseButton.Clicked += options.CloseOptions;
        options.optionMenu = dialog.Object;
        var general = UiFactory.Centred(frame.Panel, "General", new Vector2(GeneralX, 0), GeneralSize);
        BuildSwitches(general, options);
        BuildPills(general, options);
        BuildVersion(frame.Panel, options);
        OptionsNameEntry.Build(canvas, general, options);
        OptionsGameColumn.Build(frame.Panel, options);
        OptionsDeveloperItems.Build(frame.Panel, options);
        options.creditsCanvas = OptionsCredits.Build(canvas, options);
        options.HelpPage = InfoPage.Build(canvas, "HelpPage", InfoPageTexts.HelpTitle, InfoPageTexts.Help);
        options.PrivacyPage = InfoPage.Build(canvas, "PrivacyPage", InfoPageTexts.PrivacyTitle, InfoPageTexts.Privacy);
        // Reset and statistics go in as functions, leaving the moment of building to the slot,
        // while the credits, help and privacy pages above are built during this call.
        options.ResetQuestion = new DialogSlot<ResetDialogView>(() => OptionsResetDialog.Build(canvas, options));
        options.StatisticsDialog = new DialogSlot<StatisticsDialogView>(() => StatisticsDialog.Build(canvas, GameManager.StatisticsFigures));
        return options;
    }

    private static void BuildSwitches(SceneObject panel, OptionsManager options)
    {
        var music = Switch(panel, "MusicButton", "Music", "Icon_Music", MusicOnPicture, -170);
        music.Clicked += options.SetBackgroundSoundState;
        options.backgroundSoundBtn = music.Object;
        // Both states share one picture, because OptionsToggle tells them apart by tint, strike
        // and label.
        options.backgroundSoundOnImage = options.backgroundSoundOffImage = MusicOnPicture;
        var sound = Switch(panel, "SoundButton", "Sound", "Icon_Sound", SoundOnPicture, 170);
        sound.Clicked += options.SetSoundFxState;
        options.soundFxBtn = sound.Object;
        options.soundFxOnImage = options.soundFxOffImage = SoundOnPicture;
    }

    private static Button Switch(SceneObject panel, string name, string caption, string icon, string picture, float x)
    {
        var button = UiFactory.Button(panel, name, picture, new Vector2(x, 215), new Vector2(170, 170));
        var iconObj = UiFactory.Centred(button.Object, "Icon", Vector2.Zero, new Vector2(100, 100), icon);
        var strike = UiFactory.Centred(button.Object, "Strike", Vector2.Zero, new Vector2(150, 14), "Pixel");
        strike.Color = Rgba.Hex("#FF4D6A");
        strike.LocalEuler = new Vector3(0, 0, -45);
        // Hidden to match OptionsToggle.IsOn, which starts as true, as does the On text below; a
        // sound that is off looks so only after Show(false).
        strike.SetActive(false);
        var label = UiFactory.TextBlock(panel, name + "Caption", caption, 44, new Vector2(x, 100), new Vector2(300, 56), bold: true);
        label.Color = TextColor;
        var state = UiFactory.TextBlock(panel, name + "State", OptionsToggle.OnText, 34, new Vector2(x, 52), new Vector2(300, 44), bold: true);
        button.Object.AddComponent(new OptionsToggle { Icon = iconObj, Strike = strike, StateLabel = state });
        return button;
    }

    private static void BuildPills(SceneObject panel, OptionsManager options)
    {
        Pill(panel, "HelpButton", "Help", "Button_Cyan", 0, -1).Clicked += options.ShowHelp;
        Pill(panel, "PrivacyButton", "Privacy", "Button_Cyan", 0, 1).Clicked += options.ShowTermsOfService;
        Pill(panel, "CreditsButton", "Credits", "Button_Magenta", 1, -1).Clicked += options.ShowCredits;
        Pill(panel, "RateButton", "Rate", "Button_Gold", 1, 1).Clicked += options.RateGame;
        var reset = Pill(panel, "ResetButton", "Reset", "Button_Red", 2, -1);
        reset.Clicked += options.ShowResetDialog;
        options.ResetButton = reset.Object;
        var quit = Pill(panel, "QuitButton", "Quit", "Button_Gray", 2, 1);
        quit.Clicked += options.Quit;
        options.QuitButton = quit.Object;
    }

    /// <summary>
    /// The side is -1 for left and 1 for right, and rows count from 0 at the top: row 1, side 1
    /// gives (230, -165).
    /// </summary>
    private static Button Pill(SceneObject panel, string name, string caption, string picture, int row, int side) =>
        UiFactory.Button(panel, name, picture, new Vector2(side * PillColumn, PillRows[row]), PillSize, caption, 46);

    private static void BuildVersion(SceneObject panel, OptionsManager options)
    {
        // At the foot of the game column, inside its box: clear of the panel's rim and of the name's message.
        var version = UiFactory.TextBlock(panel, "Version", OptionsManager.VersionLine(options.Settings), 30, new Vector2(OptionsGameColumn.X, -372), new Vector2(400, 44));
        version.Color = TextColor.WithAlpha(0.7f);
        version.AddComponent(new TapArea { Tapped = options.SecretSpotTapped });
        options.VersionText = version;
    }
}
