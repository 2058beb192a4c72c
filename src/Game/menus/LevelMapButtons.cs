using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The buttons of the maps' top bar: a round back button and a caption pill beside it.</summary>
public static class LevelMapButtons
{
    /// <summary>A round back button in the top-left corner, clear of the edge.</summary>
    public static Button Back(SceneObject root, Action pressed)
    {
        var button = UiFactory.Button(root, "BackButton", "ButtonRound_Magenta", Vector2.Zero, new Vector2(120, 120));
        button.Object.AnchorMin = button.Object.AnchorMax = new Vector2(0f, 1f);
        button.Object.LocalPosition = new Vector3(110, -100, 0);
        UiFactory.Centred(button.Object, "Icon", Vector2.Zero, new Vector2(70, 70), "Icon_Back");
        button.Clicked += pressed;
        return button;
    }

    /// <summary>A pill with a caption in the top bar, right of the back button.</summary>
    public static Button TopPill(SceneObject root, string name, string caption, Vector2 size, Action pressed)
    {
        var button = UiFactory.Button(root, name, "Button_Cyan", Vector2.Zero, size, caption, 36);
        button.Object.AnchorMin = button.Object.AnchorMax = new Vector2(0f, 1f);
        button.Object.LocalPosition = new Vector3(210 + size.X / 2, -100, 0);
        button.Clicked += pressed;
        return button;
    }
}
