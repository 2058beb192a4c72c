using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Ferrok.Desktop.Rendering;

/// <summary>
/// Hands glyph quads from the font library to the quad batch, mapping them through the transform
/// of the text's object first (so text turns, tilts and scales with what it sits on). A line is laid
/// out once into glyph quads (<see cref="TakeLine"/>) and then drawn as often as needed: a fading
/// outline draws it nine times, and a text whose layout is kept draws it every frame.
/// </summary>
public sealed class TextRenderer : IFontStashRenderer2
{
    private readonly QuadBatch _batch;
    private readonly List<GlyphQuad> _glyphs = new();

    public TextRenderer(GraphicsDevice device, QuadBatch batch)
    {
        GraphicsDevice = device;
        _batch = batch;
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>Forgets the last line's glyphs; the font library's next DrawText lays out the next line.</summary>
    public void BeginLine() => _glyphs.Clear();

    /// <summary>The glyphs laid out since <see cref="BeginLine"/>.</summary>
    public GlyphQuad[] TakeLine() => _glyphs.ToArray();

    /// <summary>Draws a laid-out line from glyph pixels (y down) through <paramref name="transform"/>, its colour times <paramref name="tint"/>.</summary>
    public void DrawLine(GlyphQuad[] glyphs, in Matrix transform, Color tint)
    {
        foreach (ref readonly var g in glyphs.AsSpan())
            _batch.Draw(g.Texture, Map(g.Tl, transform, tint), Map(g.Tr, transform, tint), Map(g.Bl, transform, tint), Map(g.Br, transform, tint));
    }

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        _glyphs.Add(new GlyphQuad(texture, topLeft, topRight, bottomLeft, bottomRight));
    }

    private static VertexPositionColorTexture Map(in VertexPositionColorTexture v, in Matrix transform, Color tint)
    {
        var p = Vector2.Transform(new Vector2(v.Position.X, v.Position.Y), transform);
        return new VertexPositionColorTexture(new Vector3(p, 0), tint, v.TextureCoordinate);
    }
}
