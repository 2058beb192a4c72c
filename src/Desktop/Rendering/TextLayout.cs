using Microsoft.Xna.Framework.Graphics;

namespace Ferrok.Desktop.Rendering;

/// <summary>
/// A text laid out once: the glyph quads of each line in glyph pixels (y down), with the line's
/// width. The renderer keeps it on the text's object and lays the text out again only when its text,
/// raster size, weight or wrap width changes; the colour is applied as each quad is drawn.
/// </summary>
public sealed class TextLayout
{
    /// <param name="outlineAlpha">The opacity the lines' outline glyphs are drawn for (with outline glyphs only).</param>
    /// <param name="rest">How long the text has shown at one opacity, carried over from its layout before.</param>
    public TextLayout(string text, int pixelSize, bool bold, float maxWidth, float lineHeight, TextLine[] lines,
        byte? outlineAlpha = null, OutlineRest? rest = null)
    {
        OutlineAlpha = outlineAlpha;
        Rest = rest ?? new OutlineRest();
        Text = text;
        PixelSize = pixelSize;
        Bold = bold;
        MaxWidth = maxWidth;
        LineHeight = lineHeight;
        Lines = lines;
    }

    public string Text { get; }
    public int PixelSize { get; }
    public bool Bold { get; }
    public float MaxWidth { get; }
    public float LineHeight { get; }
    public TextLine[] Lines { get; }

    /// <summary>The opacity the lines' outline glyphs were drawn for; null when laid out without them.</summary>
    public byte? OutlineAlpha { get; }

    public OutlineRest Rest { get; }

    public bool Fits(string text, int pixelSize, bool bold, float maxWidth) =>
        pixelSize == PixelSize && bold == Bold && maxWidth.Equals(MaxWidth) && string.Equals(text, Text, StringComparison.Ordinal);
}

/// <summary>
/// One laid-out line: its glyph quads, its width in glyph pixels and, for an outlined text, the
/// quads of its outline glyphs (null when the line cannot be written in them).
/// </summary>
public sealed record TextLine(GlyphQuad[] Glyphs, float Width, GlyphQuad[]? Outline = null);

/// <summary>A glyph's quad on its atlas page, in glyph pixels (y down).</summary>
public readonly record struct GlyphQuad(Texture2D Texture, VertexPositionColorTexture Tl, VertexPositionColorTexture Tr,
    VertexPositionColorTexture Bl, VertexPositionColorTexture Br);
