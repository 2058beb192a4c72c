using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The header ribbon the tour map and the level maps show at the top of the screen.</summary>
public static class MapTitleRibbon
{
    /// <summary>Builds the ribbon and returns its text object.</summary>
    public static SceneObject Build(SceneObject root, string title, float width, float fontSize)
    {
        var ribbon = root.AddChild("TitleRibbon");
        ribbon.AnchorMin = ribbon.AnchorMax = new Vector2(0.5f, 1f);
        ribbon.Pivot = new Vector2(0.5f, 1f);
        ribbon.Size = new Vector2(width, 110);
        ribbon.LocalPosition = new Vector3(0, -30, 0);
        ribbon.Picture = "Panel_Header";
        var text = UiFactory.TextBlock(ribbon, "Title", title, fontSize, new Vector2(0, 4), new Vector2(width - 40, 80), bold: true);
        text.Wrap = false;
        text.Outline = new Rgba(0.15f, 0.02f, 0.25f, 0.8f);
        return text;
    }
}
