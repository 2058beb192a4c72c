using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>The 52 faces: big corner indices, pips for the numbers, monsters for J, Q, K, a monster suit for the Ace.</summary>
internal static class CardFaceArt
{
    /// <summary>Every face's picture name, the ones to draw again when the look changes.</summary>
    public static IEnumerable<string> Names =>
        Enum.GetValues<ArtSuit>().SelectMany(suit => CardRanks.Values.Select(value => CardRanks.FaceName(suit, value)));

    // With large corner marks the middle of the card shrinks towards its centre to leave them room.
    private const float LargeIndexBodyScale = 0.8f;

    public static void Register(PictureRegistry registry)
    {
        foreach (var suit in Enum.GetValues<ArtSuit>())
            foreach (var value in CardRanks.Values)
                registry.Add(CardRanks.FaceName(suit, value), CardFrame.Width, CardFrame.Height, c => Draw(c, suit, value, CardLook.Current));
    }

    public static void Draw(SKCanvas canvas, ArtSuit suit, int value, CardLook look)
    {
        CardFrame.BeginFace(canvas);
        canvas.Save();
        if (look.LargeIndex) canvas.Scale(LargeIndexBodyScale, LargeIndexBodyScale, CardFrame.Width / 2f, CardFrame.Height / 2f);
        if (value <= 10) PipLayout.Draw(canvas, suit, value, look.ColorOf(suit));
        else if (value == 14) AceArt.Draw(canvas, suit, look);
        else FaceCardArt.Draw(canvas, suit, value, look);
        canvas.Restore();
        DrawIndex(canvas, suit, value, look);
        canvas.Save();
        canvas.RotateDegrees(180, CardFrame.Width / 2f, CardFrame.Height / 2f);
        DrawIndex(canvas, suit, value, look);
        canvas.Restore();
        CardFrame.FinishFace(canvas);
    }

    /// <summary>Rank over suit, sized to stay legible when the card is shown 90 pixels wide (larger still when asked).</summary>
    private static void DrawIndex(SKCanvas canvas, ArtSuit suit, int value, CardLook look)
    {
        var color = look.ColorOf(suit);
        var text = CardRanks.IndexOf(value);
        var wide = text.Length > 1;
        var (x, baseline, size, suitY, suitSize) = look.LargeIndex ? (42f, 92f, 86f, 132f, 50f) : (36f, 74f, 66f, 106f, 40f);
        Ink.Text(canvas, text, x, baseline, wide ? size * 0.94f : size, color, scaleX: wide ? 0.7f : 1f);
        SuitShapes.Draw(canvas, suit, x, suitY, suitSize, color);
    }
}
