using Ferrok.Desktop.Rendering;
using Ferrok.Solitaire;

namespace Ferrok.Desktop.Art;

/// <summary>Keeps the card faces drawn in the look the options ask for, redrawing them when it changes.</summary>
internal static class CardLookFollower
{
    /// <summary>Takes the look of the loaded settings now and follows every later change of the options.</summary>
    public static void Follow(TextureCache textures)
    {
        Apply(GameManager.Settings, textures);
        GameSettingsHooks.CardLookChanged = settings => Apply(settings, textures);
    }

    private static void Apply(GameSettings settings, TextureCache textures)
    {
        var look = new CardLook(settings.FourColourDeck, settings.LargeIndex);
        if (look == CardLook.Current) return;
        CardLook.Current = look;
        textures.Redraw(CardFaceArt.Names);
    }
}
