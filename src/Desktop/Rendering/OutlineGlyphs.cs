namespace Ferrok.Desktop.Rendering;

/// <summary>
/// Text outlines drawn into glyphs. An outlined text used to be drawn nine times: eight copies in the
/// outline colour, each shifted by <see cref="OffsetFor"/> pixels towards a side or corner, then the
/// text on top. An outline glyph holds those eight copies already laid over each other at one opacity
/// (alpha 1 - the product of 1 - each copy's opacity times coverage, which is what blending eight
/// copies of one colour gives), so an outlined text is two quads a glyph. Outline glyphs live on the
/// font's own glyph pages, so a text and its outline share a texture: the outline of a character of
/// the basic plane at opacity style s is the character's code on plane <see cref="PlaneOf"/>(s),
/// planes no text uses (the two private use planes, then unassigned ones).
/// </summary>
public static class OutlineGlyphs
{
    private static readonly int[] Planes = { 15, 16, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13 };

    /// <summary>How many opacities outline glyphs can be drawn at.</summary>
    public static int Styles => Planes.Length;

    /// <summary>The eight directions the copies are shifted in, in units of <see cref="OffsetFor"/>.</summary>
    public static readonly (float X, float Y)[] Offsets = { (-1, 0), (1, 0), (0, -1), (0, 1), (-1, -1), (1, 1), (-1, 1), (1, -1) };

    /// <summary>How far the copies are shifted at a raster size, in glyph pixels.</summary>
    public static float OffsetFor(float pixelSize) => Math.Max(1.5f, pixelSize / 18f);

    /// <summary>The pixels an outline glyph adds round its glyph on every side.</summary>
    public static int MarginFor(float pixelSize) => (int)MathF.Ceiling(OffsetFor(pixelSize)) + 1;

    /// <summary>The plane of a style's outline glyphs.</summary>
    public static int PlaneOf(int style) => Planes[style];

    /// <summary>The codepoint of a basic-plane character's outline glyph in a style.</summary>
    public static int CodeOf(int style, int codepoint) => (Planes[style] << 16) | codepoint;

    /// <summary>The style and character an outline glyph's codepoint stands for; false for any other codepoint.</summary>
    public static bool TryDecode(int code, out int style, out int codepoint)
    {
        style = Array.IndexOf(Planes, code >> 16);
        codepoint = code & 0xFFFF;
        return style >= 0;
    }

    /// <summary>
    /// The text written in a style's outline glyphs (spaces stay spaces: they have no outline and keep
    /// their advance); null when it holds a character past the basic plane (such a line keeps the eight copies).
    /// </summary>
    public static string? Encode(string text, int style)
    {
        var encoded = new System.Text.StringBuilder(text.Length * 2);
        foreach (var c in text)
        {
            if (char.IsSurrogate(c)) return null;
            if (char.IsWhiteSpace(c)) encoded.Append(c);
            else encoded.Append(char.ConvertFromUtf32(CodeOf(style, c)));
        }
        return encoded.ToString();
    }

    /// <summary>
    /// Draws the outline glyph of a glyph's coverage (<paramref name="glyph"/>, one byte a pixel), its
    /// eight copies at <paramref name="opacity"/>, into <paramref name="output"/>, which is
    /// <paramref name="margin"/> pixels larger on every side.
    /// </summary>
    public static void Bake(ReadOnlySpan<byte> glyph, int width, int height, float offset, int margin, float opacity,
        Span<byte> output, int outputStart, int outputStride)
    {
        var outWidth = width + 2 * margin;
        var outHeight = height + 2 * margin;
        for (var y = 0; y < outHeight; y++)
            for (var x = 0; x < outWidth; x++)
            {
                var clear = 1f;
                foreach (var (dx, dy) in Offsets)
                    clear *= 1f - opacity * Sample(glyph, width, height, x - margin - dx * offset, y - margin - dy * offset);
                output[outputStart + y * outputStride + x] = (byte)MathF.Round((1f - clear) * 255f);
            }
    }

    // The glyph's coverage at a point between pixels, as a texture's linear filter reads it; nothing outside.
    private static float Sample(ReadOnlySpan<byte> glyph, int width, int height, float x, float y)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        var top = At(glyph, width, height, x0, y0) * (1 - fx) + At(glyph, width, height, x0 + 1, y0) * fx;
        var bottom = At(glyph, width, height, x0, y0 + 1) * (1 - fx) + At(glyph, width, height, x0 + 1, y0 + 1) * fx;
        return top * (1 - fy) + bottom * fy;
    }

    private static float At(ReadOnlySpan<byte> glyph, int width, int height, int x, int y) =>
        x < 0 || y < 0 || x >= width || y >= height ? 0f : glyph[y * width + x] / 255f;
}
