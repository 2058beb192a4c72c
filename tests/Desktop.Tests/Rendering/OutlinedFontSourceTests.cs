/*
 * Checks OutlinedFontSource over SquareFont, a one-glyph font whose numbers can be worked out by
 * hand. The tests build an outline code from a style and a character, look up its glyph id, and
 * compare its metrics, kerning and pixels with what the plain glyph gives. SquareFont's metrics
 * and drawing methods assert on what they are handed, so an outline id that reached them
 * untranslated would fail the test from inside the font.
 */
using Ferrok.Desktop.Rendering;
using FontStashSharp.Interfaces;

namespace Ferrok.Desktop.Tests.Rendering;

/// <summary>The font as the font library reads it: its own glyphs untouched, each with an outline glyph of the same advance in a grown box.</summary>
public sealed class OutlinedFontSourceTests
{
    private const int Size = 36;

    [Fact]
    public void An_outline_glyph_keeps_its_glyph_s_advance_and_kerning_in_a_box_grown_by_the_margin()
    {
        var source = new OutlinedFontSource(new SquareFont(), new OutlineOpacities());
        var plain = source.GetGlyphId('A')!.Value;
        var outline = source.GetGlyphId(OutlineGlyphs.CodeOf(0, 'A'))!.Value;
        Assert.NotEqual(plain, outline);

        source.GetGlyphMetrics(plain, Size, out var advance, out var x0, out var y0, out var x1, out var y1);
        source.GetGlyphMetrics(outline, Size, out var outlineAdvance, out var ox0, out var oy0, out var ox1, out var oy1);

        // The plain box runs from (1, -6) to (6, -1), so the outline box must run from (1 - m, -6
        // - m) to (6 + m, -1 + m), while the advance stays 9.
        var m = OutlineGlyphs.MarginFor(Size);
        Assert.Equal((advance, x0 - m, y0 - m, x1 + m, y1 + m), (outlineAdvance, ox0, oy0, ox1, oy1));
        // SquareFont kerns the pair 7, 7 by -2 and anything else by 0, so outline ids passed on
        // unchanged would show here as lost kerning.
        Assert.Equal(source.GetGlyphKernAdvance(plain, plain, Size), source.GetGlyphKernAdvance(outline, outline, Size));
        Assert.Null(source.GetGlyphId(OutlineGlyphs.CodeOf(0, '?')));
    }

    [Theory]
    [InlineData(255, 0)]
    [InlineData(229, 1)]
    public void An_outline_glyph_is_drawn_from_its_glyph_at_its_style_s_opacity(byte alpha, int style)
    {
        var opacities = new OutlineOpacities();
        Assert.Equal(style, opacities.StyleOf(alpha));
        var source = new OutlinedFontSource(new SquareFont(), opacities);
        var id = source.GetGlyphId(OutlineGlyphs.CodeOf(style, 'A'))!.Value;
        source.GetGlyphMetrics(id, Size, out _, out var x0, out var y0, out var x1, out var y1);
        int width = x1 - x0, height = y1 - y0;
        // Three spare bytes in front make the glyph start at index 3, so a source that ignored
        // startIndex would shift the pixels compared below.
        var buffer = new byte[3 + width * height];

        source.RasterizeGlyphBitmap(id, Size, buffer, 3, width, height, width);

        var m = OutlineGlyphs.MarginFor(Size);
        var expected = new byte[width * height];
        OutlineGlyphs.Bake(SquareFont.Pixels, SquareFont.Side, SquareFont.Side, OutlineGlyphs.OffsetFor(Size), m, alpha / 255f, expected, 0, width);
        Assert.Equal(expected, buffer[3..]);
    }

    // One glyph, 'A': a solid square.
    private sealed class SquareFont : IFontSource
    {
        public const int Side = 5;
        public static readonly byte[] Pixels = Enumerable.Repeat((byte)255, Side * Side).ToArray();

        public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) => (ascent, descent, lineHeight) = (30, -8, 40);

        public int? GetGlyphId(int codepoint) => codepoint == 'A' ? 7 : null;

        public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
        {
            Assert.Equal(7, glyphId);
            (advance, x0, y0, x1, y1) = (9, 1, -6, 1 + Side, -6 + Side);
        }

        public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
        {
            // The source must ask for the bare 5 x 5 glyph, not for the box grown by the margin.
            Assert.Equal((7, Side, Side), (glyphId, outWidth, outHeight));
            for (var y = 0; y < outHeight; y++) Pixels.AsSpan(y * Side, Side).CopyTo(buffer.AsSpan(startIndex + y * outStride));
        }

        public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) => previousGlyphId == 7 && glyphId == 7 ? -2 : 0;

        public void Dispose() { }
    }
}
