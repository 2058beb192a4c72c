using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>Small builders for canvas objects: pictures, texts and buttons placed about a centre.</summary>
public static class CanvasParts
{
    /// <summary>A rectangle centred on its parent at <paramref name="position"/>.</summary>
    public static SceneObject Rect(SceneObject parent, string name, Vector2 position, Vector2 size, string? picture = null)
    {
        var obj = parent.AddChild(name);
        obj.Size = size;
        obj.LocalPosition = new Vector3(position, 0);
        obj.Picture = picture;
        return obj;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static SceneObject Stretch(SceneObject parent, string name, string? picture = null)
    {
        var obj = parent.AddChild(name);
        obj.AnchorMin = Vector2.Zero;
        obj.AnchorMax = Vector2.One;
        obj.Picture = picture;
        return obj;
    }

    public static SceneObject Label(SceneObject parent, string name, string text, float fontSize, Vector2 position, Vector2 size, bool bold = false)
    {
        var obj = Rect(parent, name, position, size);
        obj.Text = text;
        obj.FontSize = fontSize;
        obj.Bold = bold;
        obj.Wrap = true;
        return obj;
    }

    /// <summary>A pressable picture with an optional caption child named "Text".</summary>
    public static Button Button(SceneObject parent, string name, string picture, Vector2 position, Vector2 size, string? caption = null, float fontSize = 40)
    {
        var obj = Rect(parent, name, position, size, picture);
        if (caption != null)
        {
            var text = Stretch(obj, "Text");
            text.Text = caption;
            text.FontSize = fontSize;
            text.Bold = true;
            text.Outline = new Rgba(0, 0, 0, 0.6f);
        }
        return obj.AddComponent<Button>();
    }
}
