using FontStashSharp.Interfaces;

namespace Ferrok.Desktop.Rendering;

/// <summary>
/// A font as the font library reads it, with an outline glyph behind each of its glyphs (see
/// <see cref="OutlineGlyphs"/>, one a style): same advance and kerning, a box grown by the outline's margin.
/// </summary>
public sealed class OutlinedFontSource(IFontSource font, OutlineOpacities opacities) : IFontSource
{
    // A style's outline glyphs' ids follow every id the font can have: style s adds (s + 1) times this.
    private const int OutlineIds = 0x100000;
    private byte[] _scratch = Array.Empty<byte>();

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) =>
        font.GetMetricsForSize(fontSize, out ascent, out descent, out lineHeight);

    public int? GetGlyphId(int codepoint) =>
        OutlineGlyphs.TryDecode(codepoint, out var style, out var character) ? font.GetGlyphId(character) + (style + 1) * OutlineIds : font.GetGlyphId(codepoint);

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
    {
        font.GetGlyphMetrics(glyphId % OutlineIds, fontSize, out advance, out x0, out y0, out x1, out y1);
        if (glyphId < OutlineIds) return;
        var margin = OutlineGlyphs.MarginFor(fontSize);
        (x0, y0, x1, y1) = (x0 - margin, y0 - margin, x1 + margin, y1 + margin);
    }

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
    {
        if (glyphId < OutlineIds)
        {
            font.RasterizeGlyphBitmap(glyphId, fontSize, buffer, startIndex, outWidth, outHeight, outStride);
            return;
        }
        var margin = OutlineGlyphs.MarginFor(fontSize);
        int width = Math.Max(0, outWidth - 2 * margin), height = Math.Max(0, outHeight - 2 * margin);
        if (_scratch.Length < width * height) _scratch = new byte[width * height];
        var glyph = _scratch.AsSpan(0, width * height);
        glyph.Clear();
        if (width > 0 && height > 0) font.RasterizeGlyphBitmap(glyphId % OutlineIds, fontSize, _scratch, 0, width, height, width);
        var opacity = opacities.OpacityOf(glyphId / OutlineIds - 1);
        OutlineGlyphs.Bake(glyph, width, height, OutlineGlyphs.OffsetFor(fontSize), margin, opacity, buffer, startIndex, outStride);
    }

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) =>
        font.GetGlyphKernAdvance(previousGlyphId % OutlineIds, glyphId % OutlineIds, fontSize);

    public void Dispose() => font.Dispose();
}
