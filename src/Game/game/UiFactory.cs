using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The one builder of canvas pieces for menus, dialogs and the card game: anchored pictures,
/// labels and wrapped texts, pill, round and picture buttons (every caption on a child named
/// "Label"), modal covers and header panels, all from one palette.
/// </summary>
public static class UiFactory
{
    public static readonly Rgba Ink = new(0.10f, 0.03f, 0.20f, 0.85f);
    public static readonly Rgba Gold = Rgba.Hex("#FFD75E");
    public static readonly Rgba Cream = Rgba.Hex("#FFF4DC");
    public static readonly Rgba CoverColor = new(0.05f, 0.02f, 0.12f, 0.72f);

    /// <summary>The outline of a dialog frame's title.</summary>
    public static readonly Rgba TitleOutline = new(0.15f, 0.05f, 0.25f, 0.8f);

    /// <summary>The soft shadow of a picture button's caption.</summary>
    public static readonly Rgba CaptionShadow = new(0, 0, 0, 0.6f);

    /// <summary>The name of every button's caption child.</summary>
    public const string CaptionName = "Label";

    /// <summary>A rectangle anchored at <paramref name="anchor"/> of its parent, its pivot at its centre.</summary>
    public static SceneObject Rect(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string? picture = null)
    {
        var obj = parent.AddChild(name);
        obj.AnchorMin = obj.AnchorMax = anchor;
        obj.Size = size;
        obj.LocalPosition = new Vector3(position, 0);
        obj.Picture = picture;
        return obj;
    }

    /// <summary>A rectangle centred on its parent, moved by <paramref name="position"/>.</summary>
    public static SceneObject Centred(SceneObject parent, string name, Vector2 position, Vector2 size, string? picture = null) =>
        Rect(parent, name, new Vector2(0.5f, 0.5f), position, size, picture);

    /// <summary>A rectangle that fills its parent.</summary>
    public static SceneObject Stretch(SceneObject parent, string name, string? picture = null)
    {
        var obj = parent.AddChild(name);
        obj.AnchorMin = Vector2.Zero;
        obj.AnchorMax = Vector2.One;
        obj.Picture = picture;
        return obj;
    }

    public static SceneObject Label(SceneObject parent, string name, string text, float fontSize, Vector2 position, Vector2 size, bool bold = true)
    {
        var obj = Centred(parent, name, position, size);
        Style(obj, text, fontSize, bold);
        return obj;
    }

    /// <summary>A plain wrapped text (not bold unless asked, no outline): dialog messages and lines.</summary>
    public static SceneObject TextBlock(SceneObject parent, string name, string text, float fontSize, Vector2 position, Vector2 size, bool bold = false)
    {
        var obj = Centred(parent, name, position, size);
        obj.Text = text;
        obj.FontSize = fontSize;
        obj.Bold = bold;
        obj.Wrap = true;
        return obj;
    }

    /// <summary>A pressable picture with an optional caption child (bold, softly shadowed).</summary>
    public static Button Button(SceneObject parent, string name, string picture, Vector2 position, Vector2 size, string? caption = null, float fontSize = 40)
    {
        var obj = Centred(parent, name, position, size, picture);
        if (caption != null)
        {
            var text = Stretch(obj, CaptionName);
            text.Text = caption;
            text.FontSize = fontSize;
            text.Bold = true;
            text.Outline = CaptionShadow;
        }
        return obj.AddComponent<Button>();
    }

    /// <summary>Gives an object the caption look: bold white text with a dark outline.</summary>
    public static SceneObject Style(SceneObject obj, string text, float fontSize, bool bold = true)
    {
        obj.Text = text;
        obj.FontSize = fontSize;
        obj.Bold = bold;
        obj.Outline = Ink;
        return obj;
    }

    /// <summary>A pill button; the controller writes captions on its caption child.</summary>
    public static SceneObject PillButton(SceneObject parent, string name, string picture, Vector2 position, Vector2 size, string caption, float fontSize = 38)
    {
        var obj = Centred(parent, name, position, size, picture);
        var label = Stretch(obj, CaptionName);
        label.Size = new Vector2(-24, 0);
        Style(label, caption, fontSize);
        obj.AddComponent<Button>();
        return obj;
    }

    /// <summary>A pill button with an icon at its left end; the caption fills the rest.</summary>
    public static SceneObject IconPillButton(SceneObject parent, string name, string picture, string icon, Vector2 position, Vector2 size, string caption, float fontSize = 38)
    {
        var obj = PillButton(parent, name, picture, position, size, caption, fontSize);
        var iconSize = size.Y - 22;
        var iconObj = Rect(obj, "Icon", new Vector2(0, 0.5f), new Vector2(iconSize / 2 + 14, 0), new Vector2(iconSize, iconSize), icon);
        var label = obj.Find(CaptionName)!;
        label.LocalPosition = new Vector3(iconSize / 2 + 6, 0, 0);
        label.Size = new Vector2(-iconSize - 36, 0);
        _ = iconObj;
        return obj;
    }

    /// <summary>A round button showing a picture on a child named "Icon".</summary>
    public static SceneObject RoundButton(SceneObject parent, string name, string picture, string? icon, Vector2 anchor, Vector2 position, float diameter)
    {
        var obj = Rect(parent, name, anchor, position, new Vector2(diameter, diameter), picture);
        var iconObj = Centred(obj, "Icon", Vector2.Zero, new Vector2(diameter * 0.78f, diameter * 0.78f), icon);
        _ = iconObj;
        obj.AddComponent<Button>();
        return obj;
    }

    /// <summary>A full-screen dim cover that takes every tap meant for what lies beneath it.</summary>
    public static SceneObject ModalCover(SceneObject parent, string name, int sortOrder)
    {
        var cover = Stretch(parent, name, "Pixel");
        cover.Color = CoverColor;
        cover.TapTarget = true;
        cover.SortOrder = sortOrder;
        return cover;
    }

    /// <summary>A rounded panel with a header ribbon carrying a title; returns the panel and the title text.</summary>
    public static (SceneObject Panel, SceneObject Title) HeaderPanel(SceneObject parent, string name, Vector2 size, string title)
    {
        var (panel, _, titleText) = HeaderPanel(parent, name, size, title, RibbonLook.Game);
        return (panel, titleText);
    }

    /// <summary>A rounded panel with a header ribbon of the given look; returns the panel, the ribbon and the title text.</summary>
    public static (SceneObject Panel, SceneObject Header, SceneObject Title) HeaderPanel(SceneObject parent, string name, Vector2 size, string title, RibbonLook look)
    {
        var panel = Centred(parent, name, Vector2.Zero, size, "Panel");
        var header = Centred(panel, "Panel_Header", new Vector2(0, size.Y / 2 - look.Drop), new Vector2(size.X * look.WidthRatio, look.Height), "Panel_Header");
        var titleText = Label(header, "Title", title, look.TitleSize, new Vector2(0, look.TitleRise), new Vector2(size.X * look.TitleWidthRatio, 90));
        titleText.Outline = look.TitleOutline;
        titleText.Wrap = look.WrapTitle;
        return (panel, header, titleText);
    }
}
