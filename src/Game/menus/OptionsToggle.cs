using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The look of a round sound switch: bright with its icon when on; greyed, struck through and
/// labelled "Off" when off, so the state reads at a glance.
/// </summary>
public sealed class OptionsToggle : Component
{
    public const string OnText = "On";
    public const string OffText = "Off";
    public static readonly Rgba OffTint = new(0.42f, 0.4f, 0.48f, 1f);
    public static readonly Rgba OnLabelColor = Rgba.Hex("#7CFFB2");
    public static readonly Rgba OffLabelColor = Rgba.Hex("#FF8A8A");

    public SceneObject? Icon { get; set; }
    public SceneObject? Strike { get; set; }
    public SceneObject? StateLabel { get; set; }

    public bool IsOn { get; private set; } = true;

    public void Show(bool on)
    {
        IsOn = on;
        var button = Object.GetComponent<Button>();
        if (button != null) button.NormalColor = on ? Rgba.White : OffTint;
        Object.Color = on ? Rgba.White : OffTint;
        if (Exists(Icon)) Icon!.Alpha = on ? 1f : 0.55f;
        if (Exists(Strike)) Strike!.SetActive(!on);
        if (!Exists(StateLabel)) return;
        StateLabel!.Text = on ? OnText : OffText;
        StateLabel.Color = on ? OnLabelColor : OffLabelColor;
    }

    protected override void OnCloned(ReferenceMap map)
    {
        Icon = map.Get(Icon);
        Strike = map.Get(Strike);
        StateLabel = map.Get(StateLabel);
    }
}
