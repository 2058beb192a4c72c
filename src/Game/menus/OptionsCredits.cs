/*
 * Builds the credits panel once and returns its root object. Each text row goes through Line,
 * placed by a vertical offset from the panel's middle. The version row is also handed to the
 * options manager, which rewrites it whenever the credits open.
 */
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The credits panel, opened from the options over them.</summary>
public static class OptionsCredits
{
    public const string Title = "Credits";
    public const string GameName = "Ferrok Solitaire";
    public const string MadeBy = "made by the Ferrok team";
    public const string Pictures = "pictures and sounds drawn and synthesised by the game's own code";
    public const string Font = "text in DejaVu Sans";
    public static readonly Vector2 PanelSize = new(1000, 660);

    public static SceneObject Build(SceneObject canvas, OptionsManager options)
    {
        var frame = DialogFrame.Build(canvas, "CreditsPanel", PanelSize, Title);
        var dialog = frame.Attach(new DialogPanelBase());
        var panel = frame.Panel;
        Line(panel, "GameName", GameName, 64, 175, bold: true).Color = Rgba.Hex("#FFD45C");
        Line(panel, "MadeBy", MadeBy, 42, 95);
        // Taken about its centre, this taller box runs from 60 down to -50, which just fits
        // between MadeBy's lower edge at 63 and Font's upper edge at -53; a longer text needs the
        // rows moved.
        Line(panel, "Pictures", Pictures, 38, 5, height: 110);
        Line(panel, "Font", Font, 38, -85);
        // Empty when the settings are null or carry no version.
        options.AdNetworkId = Line(panel, "VersionLine", OptionsManager.VersionLine(options.Settings), 30, -150);
        options.AdNetworkId.Alpha = 0.7f;
        var ok = UiFactory.Button(panel, "OkButton", "Button_Green", new Vector2(0, -245), new Vector2(300, 100), "OK", 46);
        ok.Clicked += dialog.Close;
        return frame.Root;
    }

    private static SceneObject Line(SceneObject panel, string name, string text, float size, float y, bool bold = false, float height = 64)
    {
        var line = UiFactory.TextBlock(panel, name, text, size, new Vector2(0, y), new Vector2(PanelSize.X - 140, height), bold);
        line.Color = OptionsPanelBuilder.TextColor;
        return line;
    }
}
