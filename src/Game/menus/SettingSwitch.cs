using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// One on/off pill of the options' game column: it shows a setting of <see cref="GameManager.Settings"/>,
/// and a tap flips it, writes the settings file and tells the window (through <see cref="Changed"/>).
/// </summary>
public sealed class SettingSwitch : Component
{
    public const string OnPicture = "Button_Green";
    public const string OffPicture = "Button_Gray";

    public Func<GameSettings, bool> Read { get; set; } = _ => false;
    public Action<GameSettings, bool> Write { get; set; } = (_, _) => { };

    /// <summary>Called with the settings after the switch was flipped and saved.</summary>
    public Action<GameSettings>? Changed { get; set; }

    public bool IsOn { get; private set; }

    /// <summary>Shows the setting as it is now (the settings may have been loaded again).</summary>
    public void Refresh() => Show(Read(GameManager.Settings));

    public void Flip()
    {
        var settings = GameManager.Settings;
        var on = !Read(settings);
        Write(settings, on);
        GameManager.SaveSettings();
        Show(on);
        Changed?.Invoke(settings);
    }

    private void Show(bool on)
    {
        IsOn = on;
        Object.Picture = on ? OnPicture : OffPicture;
        var caption = Object.Find(UiFactory.CaptionName);
        if (caption != null) caption.Text = on ? OptionsToggle.OnText : OptionsToggle.OffText;
    }
}
