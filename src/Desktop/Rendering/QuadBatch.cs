using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Ferrok.Desktop.Rendering;

/// <summary>
/// Batches textured quads given by their four screen corners, so any transform (a card turning
/// about its vertical axis, tilted text) draws exactly. A run of quads ends where the texture or clip
/// changes; the runs' vertices go to the graphics card together, in one upload, when the frame ends
/// (or the buffer fills), and each run is then one draw from that buffer.
/// </summary>
public sealed class QuadBatch : IDisposable
{
    private const int MaxQuads = 4096;
    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly DynamicVertexBuffer _vertexBuffer;
    private readonly IndexBuffer _indexBuffer;
    private readonly RasterizerState _scissorOn = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly RasterizerState _scissorOff = new() { CullMode = CullMode.None };
    private readonly List<Run> _runs = new();
    private Texture2D? _texture;
    private Rectangle? _clip;
    private int _count;
    private int _runStart;
    private Color? _clear;

    private readonly record struct Run(Texture2D Texture, Rectangle? Clip, int First, int Count);

    public QuadBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        var indices = new int[MaxQuads * 6];
        for (int q = 0, v = 0, i = 0; q < MaxQuads; q++, v += 4, i += 6)
        {
            indices[i] = v;
            indices[i + 1] = v + 1;
            indices[i + 2] = v + 2;
            indices[i + 3] = v + 1;
            indices[i + 4] = v + 3;
            indices[i + 5] = v + 2;
        }
        _indexBuffer = new IndexBuffer(device, IndexElementSize.ThirtyTwoBits, indices.Length, BufferUsage.WriteOnly);
        _indexBuffer.SetData(indices);
        _vertexBuffer = new DynamicVertexBuffer(device, VertexPositionColorTexture.VertexDeclaration, _vertices.Length, BufferUsage.WriteOnly);
    }

    /// <summary>The window pixels this frame's quads paint.</summary>
    public PaintedArea Painted { get; } = new();

    public int DrawCalls { get; private set; }
    public int Quads { get; private set; }

    /// <summary>Starts a frame; with <paramref name="clear"/>, the window is cleared to it just before the frame's first quads go out.</summary>
    public void Begin(Color? clear = null)
    {
        _clear = clear;
        var viewport = _device.Viewport;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, viewport.Width, viewport.Height, 0, 0, 1);
        _effect.View = Matrix.Identity;
        _effect.World = Matrix.Identity;
        _clip = null;
        _texture = null;
        _count = 0;
        _runStart = 0;
        _runs.Clear();
        DrawCalls = 0;
        Quads = 0;
        Painted.Reset();
    }

    /// <summary>Limits what follows to a screen rectangle (null: the whole window).</summary>
    public void SetClip(Rectangle? clip)
    {
        if (clip == _clip) return;
        EndRun();
        _clip = clip;
    }

    /// <summary>One quad: corners top-left, top-right, bottom-left, bottom-right in screen pixels.</summary>
    public void Draw(Texture2D texture, Vector2 tl, Vector2 tr, Vector2 bl, Vector2 br, Vector2 uv0, Vector2 uv1, Color color)
    {
        Prepare(texture);
        Painted.Add(tl, tr, bl, br, PaintBounds);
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
        Painted.Add(new Vector2(tl.Position.X, tl.Position.Y), new Vector2(tr.Position.X, tr.Position.Y), new Vector2(bl.Position.X, bl.Position.Y), new Vector2(br.Position.X, br.Position.Y), PaintBounds);
        var v = _count * 4;
        _vertices[v] = tl;
        _vertices[v + 1] = tr;
        _vertices[v + 2] = bl;
        _vertices[v + 3] = br;
        _count++;
    }

    public void End() => Flush();

    private Rectangle PaintBounds => _clip is { } clip ? Rectangle.Intersect(clip, _device.Viewport.Bounds) : _device.Viewport.Bounds;

    private void Prepare(Texture2D texture)
    {
        if (_count >= MaxQuads) Flush();
        if (_texture != texture) EndRun();
        _texture = texture;
    }

    // Closes the quads since the last change of texture or clip as one run.
    private void EndRun()
    {
        if (_count > _runStart && _texture != null) _runs.Add(new Run(_texture, _clip, _runStart, _count - _runStart));
        _runStart = _count;
    }

    private void Flush()
    {
        EndRun();
        if (_clear is { } clear) _device.Clear(clear);
        _clear = null;
        if (_runs.Count > 0) Submit();
        _runs.Clear();
        _count = 0;
        _runStart = 0;
    }

    private void Submit()
    {
        _vertexBuffer.SetData(_vertices, 0, _count * 4, SetDataOptions.Discard);
        _device.SetVertexBuffer(_vertexBuffer);
        _device.Indices = _indexBuffer;
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _effect.Texture = _runs[0].Texture;
        _effect.CurrentTechnique.Passes[0].Apply();
        foreach (var run in _runs)
        {
            if (run.Clip is { } clip)
            {
                _device.RasterizerState = _scissorOn;
                _device.ScissorRectangle = clip;
            }
            else
            {
                _device.RasterizerState = _scissorOff;
            }
            // The effect's shader and matrices stay; only the texture changes between runs.
            _device.Textures[0] = run.Texture;
            _device.SamplerStates[0] = SamplerState.LinearClamp;
            _device.DrawIndexedPrimitives(PrimitiveType.TriangleList, run.First * 4, 0, run.Count * 2);
            DrawCalls++;
            Quads += run.Count;
        }
    }

    public void Dispose()
    {
        _effect.Dispose();
        _vertexBuffer.Dispose();
        _indexBuffer.Dispose();
        _scissorOn.Dispose();
        _scissorOff.Dispose();
    }
}
