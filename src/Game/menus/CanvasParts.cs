using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The dialogs' builders: pictures and wrapped texts placed about a centre (through the game's
/// <see cref="UiFactory"/>), and buttons whose caption child is named "Text".
/// </summary>
public static class CanvasParts
{
    /// <summary>A rectangle centred on its parent at <paramref name="position"/>.</summary>
    public static SceneObject Rect(SceneObject parent, string name, Vector2 position, Vector2 size, string? picture = null) =>
        UiFactory.Centred(parent, name, position, size, picture);

    /// <summary>A rectangle that fills its parent.</summary>
    public static SceneObject Stretch(SceneObject parent, string name, string? picture = null) =>
        UiFactory.Stretch(parent, name, picture);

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
