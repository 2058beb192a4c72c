using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The look every dialog shares: a dimmed full-screen cover that takes the taps beneath it, a
/// rounded "Panel" with a "Panel_Header" ribbon carrying the title, and a round close button on
/// the panel's top-right corner.
/// </summary>
public sealed class DialogFrame
{
    public const int CoverSortOrder = 500;
    public static readonly Rgba CoverColor = new(0.05f, 0.02f, 0.12f, 0.72f);

    private DialogFrame(SceneObject root, SceneObject panel, SceneObject header, SceneObject title, Button closeButton)
    {
        Root = root;
        Panel = panel;
        Header = header;
        Title = title;
        CloseButton = closeButton;
    }

    /// <summary>The full-screen cover; the dialog's component goes here.</summary>
    public SceneObject Root { get; }

    /// <summary>The body that grows in and shrinks away.</summary>
    public SceneObject Panel { get; }

    public SceneObject Header { get; }
    public SceneObject Title { get; }
    public Button CloseButton { get; }

    /// <summary>Builds an inactive dialog of the given panel size under <paramref name="canvas"/>.</summary>
    public static DialogFrame Build(SceneObject canvas, string name, Vector2 panelSize, string title)
    {
        var root = CanvasParts.Stretch(canvas, name, "Pixel");
        root.Color = CoverColor;
        root.TapTarget = true;
        root.SortOrder = CoverSortOrder;
        var panel = CanvasParts.Rect(root, "Panel", Vector2.Zero, panelSize, "Panel");
        var header = CanvasParts.Rect(panel, "Panel_Header", new Vector2(0, panelSize.Y / 2 - 10), new Vector2(panelSize.X * 0.8f, 130), "Panel_Header");
        var titleText = CanvasParts.Label(header, "Title", title, 54, new Vector2(0, 6), new Vector2(panelSize.X * 0.7f, 90), bold: true);
        titleText.Outline = new Rgba(0.15f, 0.05f, 0.25f, 0.8f);
        var close = CanvasParts.Button(panel, "CloseButton", "Icon_Close", new Vector2(panelSize.X / 2 - 20, panelSize.Y / 2 - 20), new Vector2(100, 100));
        root.SetActive(false);
        return new DialogFrame(root, panel, header, titleText, close);
    }
}
