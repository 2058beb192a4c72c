using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>The 52 faces: big corner indices, pips for the numbers, monsters for J, Q, K, a monster suit for the Ace.</summary>
internal static class CardFaceArt
{
    public static void Register(PictureRegistry registry)
    {
        foreach (var suit in Enum.GetValues<ArtSuit>())
            foreach (var value in CardRanks.Values)
                registry.Add(CardRanks.FaceName(suit, value), CardFrame.Width, CardFrame.Height, c => Draw(c, suit, value));
    }

    public static void Draw(SKCanvas canvas, ArtSuit suit, int value)
    {
        CardFrame.BeginFace(canvas);
        if (value <= 10) PipLayout.Draw(canvas, suit, value);
        else if (value == 14) AceArt.Draw(canvas, suit);
        else FaceCardArt.Draw(canvas, suit, value);
        DrawIndex(canvas, suit, value);
        canvas.Save();
        canvas.RotateDegrees(180, CardFrame.Width / 2f, CardFrame.Height / 2f);
        DrawIndex(canvas, suit, value);
        canvas.Restore();
        CardFrame.FinishFace(canvas);
    }

    /// <summary>Rank over suit, sized to stay legible when the card is shown 90 pixels wide.</summary>
    private static void DrawIndex(SKCanvas canvas, ArtSuit suit, int value)
    {
        var color = SuitShapes.ColorOf(suit);
        var text = CardRanks.IndexOf(value);
        var wide = text.Length > 1;
        const float x = 36f;
        Ink.Text(canvas, text, x, 74, wide ? 62 : 66, color, scaleX: wide ? 0.7f : 1f);
        SuitShapes.Draw(canvas, suit, x, 106, 40);
    }
}
