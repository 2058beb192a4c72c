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
        CardLook.Current = look;
        redraw(CardFaceArt.Names);
    }
}
