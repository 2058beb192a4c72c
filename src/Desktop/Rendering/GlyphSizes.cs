namespace Ferrok.Desktop.Rendering;

/// <summary>
/// The pixel sizes text is rasterized at. Text at about its own size is rasterized within 3 % of
/// the size it shows at: small sizes exactly, larger ones in steps of about 6 %. Text shrunk well
/// below its own size (a dialog popping open) is rasterized at its own size, or half, a quarter...
/// of it, and scaled down; so a tween reuses a few sizes instead of rasterizing new glyphs every frame.
/// </summary>
public static class GlyphSizes
{
    public const int LargestExact = 20;
    public const double Step = 1.06;

    /// <summary>Below this share of its own size a text is drawn from a larger raster.</summary>
    public const float Shrunk = 0.85f;

    /// <param name="ownPixels">The text's size in screen pixels with no scaling of its own.</param>
    /// <param name="shownPixels">The size it shows at in this frame.</param>
    public static int For(float ownPixels, float shownPixels)
    {
        if (ownPixels <= 0 || shownPixels >= ownPixels * Shrunk) return Nearest(shownPixels);
        var octave = MathF.Ceiling(MathF.Log2(shownPixels / ownPixels));
        return Nearest(ownPixels * MathF.Pow(2, octave));
    }

    public static int Nearest(float pixels)
    {
        if (pixels <= LargestExact) return Math.Max(1, (int)MathF.Round(pixels));
        var steps = Math.Round(Math.Log(pixels / LargestExact) / Math.Log(Step));
        return (int)Math.Round(LargestExact * Math.Pow(Step, steps));
    }
}
