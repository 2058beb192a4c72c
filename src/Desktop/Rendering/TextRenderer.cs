using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Ferrok.Desktop.Rendering;

/// <summary>
/// Hands glyph quads from the font library to the quad batch, mapping them through the transform
/// of the text's object first (so text turns, tilts and scales with what it sits on). A line is laid
/// out once into a list of glyph quads and then drawn as often as needed (an outline draws it nine times).
/// </summary>
public sealed class TextRenderer : IFontStashRenderer2
{
    private readonly QuadBatch _batch;
    private readonly List<(Texture2D Texture, VertexPositionColorTexture Tl, VertexPositionColorTexture Tr, VertexPositionColorTexture Bl, VertexPositionColorTexture Br)> _glyphs = new();
    private Matrix _transform = Matrix.Identity;
    private Color _tint = Color.White;

    public TextRenderer(GraphicsDevice device, QuadBatch batch)
    {
        GraphicsDevice = device;
        _batch = batch;
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>Forgets the last line's glyphs; the font library's next DrawText lays out the next line.</summary>
    public void BeginLine() => _glyphs.Clear();

    /// <summary>Draws the laid-out line from glyph pixels (y down) through <paramref name="transform"/>, its colour times <paramref name="tint"/>.</summary>
    public void DrawLine(Matrix transform, Color tint)
    {
        _transform = transform;
        _tint = tint;
        foreach (var (texture, tl, tr, bl, br) in _glyphs) _batch.Draw(texture, Map(tl), Map(tr), Map(bl), Map(br));
    }

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        _glyphs.Add((texture, topLeft, topRight, bottomLeft, bottomRight));
    }

    private VertexPositionColorTexture Map(VertexPositionColorTexture v)
    {
        var p = Vector2.Transform(new Vector2(v.Position.X, v.Position.Y), _transform);
        return new VertexPositionColorTexture(new Vector3(p, 0), _tint, v.TextureCoordinate);
    }
}
