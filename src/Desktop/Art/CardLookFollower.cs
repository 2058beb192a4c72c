using Ferrok.Solitaire;

namespace Ferrok.Desktop.Art;

/// <summary>Keeps the card faces drawn in the look the options ask for, redrawing them when it changes.</summary>
internal static class CardLookFollower
{
    /// <summary>Takes the look of the loaded settings now and follows every later change of the options.</summary>
    /// <param name="redraw">Draws the named pictures again (the texture cache's redraw).</param>
    public static void Follow(Action<IEnumerable<string>> redraw)
    {
        Apply(GameManager.Settings, redraw);
        GameSettingsHooks.CardLookChanged = settings => Apply(settings, redraw);
    }

    private static void Apply(GameSettings settings, Action<IEnumerable<string>> redraw)
    {
        var look = new CardLook(settings.FourColourDeck, settings.LargeIndex);
        if (look == CardLook.Current) return;
        // The kept pictures of the faces are told apart by their look, so a start never shows a face of the other look.
        var faces = new HashSet<string>(CardFaceArt.Names, StringComparer.Ordinal);
        var variant = $"{(look.FourColour ? "four-colour" : "two-colour")}|{(look.LargeIndex ? "large" : "normal")}";
        Rendering.PictureStore.VariantOf = name => faces.Contains(name) ? variant : "";
        CardLook.Current = look;
        redraw(faces);
    }
}
