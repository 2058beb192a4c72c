using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Ferrok.Desktop.Rendering;

/// <summary>
/// Hands glyph quads from the font library to the quad batch, mapping them through the transform
/// of the text's object first (so text turns, tilts and scales with what it sits on).
/// </summary>
public sealed class TextRenderer : IFontStashRenderer2
{
    private readonly QuadBatch _batch;

    public TextRenderer(GraphicsDevice device, QuadBatch batch)
    {
        GraphicsDevice = device;
        _batch = batch;
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>From the glyph layout's pixels (y down) to screen pixels.</summary>
    public Matrix Transform { get; set; } = Matrix.Identity;

    /// <summary>Multiplies every glyph's colour (the object's fading).</summary>
    public Color Tint { get; set; } = Color.White;

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        _batch.Draw(texture, Map(topLeft), Map(topRight), Map(bottomLeft), Map(bottomRight));
    }

    private VertexPositionColorTexture Map(VertexPositionColorTexture v)
    {
        var p = Vector2.Transform(new Vector2(v.Position.X, v.Position.Y), Transform);
        return new VertexPositionColorTexture(new Vector3(p, 0), Tint, v.TextureCoordinate);
    }
}
