using Microsoft.Xna.Framework.Graphics;

namespace Ferrok.Desktop.Rendering;

/// <summary>
/// A text laid out once: the glyph quads of each line in glyph pixels (y down), with the line's
/// width. The renderer keeps it on the text's object and lays the text out again only when its text,
/// raster size, weight or wrap width changes; the colour is applied as each quad is drawn.
/// </summary>
public sealed class TextLayout
{
    public TextLayout(string text, int pixelSize, bool bold, float maxWidth, float lineHeight, TextLine[] lines)
    {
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

    public bool Fits(string text, int pixelSize, bool bold, float maxWidth) =>
        pixelSize == PixelSize && bold == Bold && maxWidth.Equals(MaxWidth) && string.Equals(text, Text, StringComparison.Ordinal);
}

/// <summary>One laid-out line: its glyph quads and its width in glyph pixels.</summary>
public sealed record TextLine(GlyphQuad[] Glyphs, float Width);

/// <summary>A glyph's quad on its atlas page, in glyph pixels (y down).</summary>
public readonly record struct GlyphQuad(Texture2D Texture, VertexPositionColorTexture Tl, VertexPositionColorTexture Tr,
    VertexPositionColorTexture Bl, VertexPositionColorTexture Br);
