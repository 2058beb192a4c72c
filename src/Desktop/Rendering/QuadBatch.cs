using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Ferrok.Desktop.Rendering;

/// <summary>
/// Batches textured quads given by their four screen corners, so any transform (a card turning
/// about its vertical axis, tilted text) draws exactly. Flushes when the texture or clip changes.
/// </summary>
public sealed class QuadBatch : IDisposable
{
    private const int MaxQuads = 2048;
    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] _indices = new short[MaxQuads * 6];
    private readonly RasterizerState _scissorOn = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly RasterizerState _scissorOff = new() { CullMode = CullMode.None };
    private Texture2D? _texture;
    private Rectangle? _clip;
    private int _count;

    public QuadBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        for (int q = 0, v = 0, i = 0; q < MaxQuads; q++, v += 4, i += 6)
        {
            _indices[i] = (short)v;
            _indices[i + 1] = (short)(v + 1);
            _indices[i + 2] = (short)(v + 2);
            _indices[i + 3] = (short)(v + 1);
            _indices[i + 4] = (short)(v + 3);
            _indices[i + 5] = (short)(v + 2);
        }
    }

    public int DrawCalls { get; private set; }
    public int Quads { get; private set; }

    public void Begin()
    {
        var viewport = _device.Viewport;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, viewport.Width, viewport.Height, 0, 0, 1);
        _effect.View = Matrix.Identity;
        _effect.World = Matrix.Identity;
        _clip = null;
        DrawCalls = 0;
        Quads = 0;
    }

    /// <summary>Limits what follows to a screen rectangle (null: the whole window).</summary>
    public void SetClip(Rectangle? clip)
    {
        if (clip == _clip) return;
        Flush();
        _clip = clip;
    }

    /// <summary>One quad: corners top-left, top-right, bottom-left, bottom-right in screen pixels.</summary>
    public void Draw(Texture2D texture, Vector2 tl, Vector2 tr, Vector2 bl, Vector2 br, Vector2 uv0, Vector2 uv1, Color color)
    {
        Prepare(texture);
        var v = _count * 4;
        _vertices[v] = new VertexPositionColorTexture(new Vector3(tl, 0), color, new Vector2(uv0.X, uv0.Y));
        _vertices[v + 1] = new VertexPositionColorTexture(new Vector3(tr, 0), color, new Vector2(uv1.X, uv0.Y));
        _vertices[v + 2] = new VertexPositionColorTexture(new Vector3(bl, 0), color, new Vector2(uv0.X, uv1.Y));
        _vertices[v + 3] = new VertexPositionColorTexture(new Vector3(br, 0), color, new Vector2(uv1.X, uv1.Y));
        _count++;
    }

    /// <summary>One quad of ready-made vertices (glyphs).</summary>
    public void Draw(Texture2D texture, in VertexPositionColorTexture tl, in VertexPositionColorTexture tr, in VertexPositionColorTexture bl, in VertexPositionColorTexture br)
    {
        Prepare(texture);
        var v = _count * 4;
        _vertices[v] = tl;
        _vertices[v + 1] = tr;
        _vertices[v + 2] = bl;
        _vertices[v + 3] = br;
        _count++;
    }

    public void End() => Flush();

    private void Prepare(Texture2D texture)
    {
        if (_texture != texture || _count >= MaxQuads) Flush();
        _texture = texture;
    }

    private void Flush()
    {
        if (_count == 0 || _texture == null) { _count = 0; return; }
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        if (_clip is { } clip)
        {
            _device.RasterizerState = _scissorOn;
            _device.ScissorRectangle = clip;
        }
        else
        {
            _device.RasterizerState = _scissorOff;
        }
        _effect.Texture = _texture;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _count * 4, _indices, 0, _count * 2);
        }
        DrawCalls++;
        Quads += _count;
        _count = 0;
    }

    public void Dispose()
    {
        _effect.Dispose();
        _scissorOn.Dispose();
        _scissorOff.Dispose();
    }
}
