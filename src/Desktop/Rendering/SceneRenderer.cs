using System.Runtime.InteropServices;
using System.Runtime.CompilerServices;
using Ferrok.Engine;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using NVector2 = System.Numerics.Vector2;
using NMatrix = System.Numerics.Matrix4x4;

namespace Ferrok.Desktop.Rendering;

/// <summary>
/// Draws the scene: the back canvas, then the world far to near, then the front canvas.
/// Every quad goes through its object's full transform, so turning cards foreshorten and show
/// the picture of the side that faces the viewer; objects without a rear picture are one-sided.
/// </summary>
public sealed class SceneRenderer
{
    private readonly GraphicsDevice _device;
    private readonly QuadBatch _batch;
    private readonly TextureCache _textures;
    private readonly Lazy<FontLibrary> _fonts;
    private readonly TextRenderer _text;
    private readonly GlyphWarmer _glyphs;
    private readonly List<WorldItem> _world = new();
    private readonly List<List<SceneObject>> _sortBuffers = new();
    private readonly ConditionalWeakTable<SceneObject, TextLayout> _layouts = new();
    private readonly Stack<Rectangle?> _clips = new();
    private Scene _scene = null!;
    private int _width, _height;
    private float _canvasScale;
    private float _worldUnit;

    /// <param name="fonts">Loaded when the first text is drawn, so a first frame without text needs none.</param>
    public SceneRenderer(GraphicsDevice device, TextureCache textures, Lazy<FontLibrary> fonts)
    {
        _device = device;
        _textures = textures;
        _fonts = fonts;
        _batch = new QuadBatch(device);
        _text = new TextRenderer(device, _batch);
        _glyphs = new GlyphWarmer((bold, size) => (bold ? _fonts.Value.Bold : _fonts.Value.Regular).GetFont(size), _text);
    }

    /// <summary>Rasterizes, within <paramref name="budget"/>, glyphs that texts at the sizes in use may soon ask for.</summary>
    public void WarmGlyphs(TimeSpan budget)
    {
        if (_glyphs.Pending == 0) return;
        _glyphs.Warm(budget);
    }

    /// <summary>
    /// Does ahead of the first screen what its first draw would otherwise wait on: reading the fonts
    /// and the graphics driver's first compile of the quad shader (an invisible quad).
    /// </summary>
    public void Warm()
    {
        _ = _fonts.Value;
        _batch.Begin();
        Invisible(_textures.White);
        _batch.End();
    }

    // The driver compiles its pixel code again for each kind of texture it first samples (sides that
    // are or are not powers of two, one level or a chain of mipmaps) and for clipped drawing; an
    // invisible quad of each kind, one kind a call, spares the frame that first shows such a picture.
    private static readonly (int Width, int Height, bool Mipmapped)[] TextureKinds =
    {
        (4, 4, true), (6, 4, true), (4, 6, true), (6, 6, true), (4, 4, false), (6, 4, false), (4, 6, false), (6, 6, false),
    };

    private int _kindsWarmed;

    /// <summary>Draws an invisible quad of the next kind of texture, plain and clipped; false once every kind is done.</summary>
    public bool WarmNextTextureKind()
    {
        if (_kindsWarmed >= TextureKinds.Length) return false;
        var (width, height, mipmapped) = TextureKinds[_kindsWarmed++];
        using var texture = new Texture2D(_device, width, height, mipmapped, SurfaceFormat.Color);
        foreach (var clip in new Rectangle?[] { null, new Rectangle(0, 0, 1, 1) })
        {
            _batch.Begin();
            _batch.SetClip(clip);
            Invisible(texture);
            _batch.End();
        }
        return _kindsWarmed < TextureKinds.Length;
    }

    private void Invisible(Texture2D texture)
    {
        var corner = Vector2.Zero;
        _batch.Draw(texture, corner, corner + Vector2.UnitX, corner + Vector2.UnitY, Vector2.One, Vector2.Zero, Vector2.One, Color.Transparent);
    }

    public int DrawCalls => _batch.DrawCalls;
    public int Quads => _batch.Quads;

    /// <summary>Window pixels the last frame painted per window pixel.</summary>
    public double Overdraw => _batch.Painted.Overdraw(_width, _height);

    /// <summary>
    /// Clears the window to <paramref name="backdrop"/> and draws the scene. The clear goes to the driver
    /// just before the frame's quads, after the walk: a text laid out in the walk may write the glyph atlas,
    /// and a texture written while the driver holds unfinished work waits for that work.
    /// </summary>
    public void Draw(Scene scene, Color backdrop)
    {
        _scene = scene;
        _width = _device.Viewport.Width;
        _height = _device.Viewport.Height;
        _canvasScale = _width / scene.CanvasSize.X;
        _worldUnit = _height / (2f * scene.Camera.OrthographicSize);
        _batch.Begin(backdrop);
        // The batch ends even when an object fails to draw, so the next frame can begin one.
        try
        {
            DrawCanvas(scene.BackCanvas, 1f);
            DrawWorld(scene.World);
            DrawCanvas(scene.Canvas, 1f);
        }
        finally
        {
            _batch.End();
        }
    }

    // ---- spaces to screen ----
    private Matrix SpaceToScreen(Space space)
    {
        if (space == Space.World)
        {
            var camera = _scene.Camera;
            var ppu = _height / (2f * camera.OrthographicSize);
            return Matrix.CreateTranslation(-camera.Position.X, -camera.Position.Y, 0)
                 * Matrix.CreateScale(ppu, -ppu, 1)
                 * Matrix.CreateTranslation(_width / 2f, _height / 2f, 0);
        }
        return Matrix.CreateScale(_canvasScale, -_canvasScale, 1) * Matrix.CreateTranslation(0, _height, 0);
    }

    private static Matrix ToXna(NMatrix m) => new(
        m.M11, m.M12, m.M13, m.M14, m.M21, m.M22, m.M23, m.M24,
        m.M31, m.M32, m.M33, m.M34, m.M41, m.M42, m.M43, m.M44);

    // ---- trees ----
    // The walks carry each object's world matrix, rectangle size and opacity down from its parent,
    // so no object works them out again through its ancestors.
    private void DrawCanvas(SceneObject root, float parentAlpha)
    {
        if (!root.ActiveSelf || root.IsDestroyed) return;
        var space = root.Space;
        DrawCanvasNode(root, root.LocalMatrix, root.RectSize, parentAlpha, space, SpaceToScreen(space), 0);
    }

    private void DrawCanvasNode(SceneObject node, in NMatrix world, NVector2 size, float parentAlpha, Space space, in Matrix spaceToScreen, int depth)
    {
        var alpha = parentAlpha * node.Alpha;
        if (alpha <= 0.001f) return;
        var toScreen = ToXna(world) * spaceToScreen;
        DrawObject(node, size, toScreen, alpha * node.Color.A);
        if (node.Children.Count == 0) return;
        var clipped = node.ClipChildren;
        if (clipped) PushClip(ScreenBounds(node, size, toScreen));
        var children = DrawOrder.Sorted(node.Children, SortBuffer(depth));
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            var childWorld = child.LocalMatrixWithin(space, size) * world;
            DrawCanvasNode(child, childWorld, child.RectSizeWithin(space, size), alpha, space, spaceToScreen, depth + 1);
        }
        if (clipped) PopClip();
    }

    private List<SceneObject> SortBuffer(int depth)
    {
        while (_sortBuffers.Count <= depth) _sortBuffers.Add(new List<SceneObject>());
        return _sortBuffers[depth];
    }

    private void DrawWorld(SceneObject root)
    {
        _world.Clear();
        var order = 0;
        Collect(root, root.LocalMatrix, root.Alpha, ref order);
        // Far first; among equal depths, tree order.
        _world.Sort(FarFirst);
        var toScreen = SpaceToScreen(Space.World);
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(_world))
            DrawObject(item.Obj, item.Obj.Size, ToXna(item.World) * toScreen, item.Alpha);
    }

    private static readonly Comparison<WorldItem> FarFirst = (a, b) => a.Z != b.Z ? b.Z.CompareTo(a.Z) : a.Order.CompareTo(b.Order);

    private void Collect(SceneObject node, in NMatrix world, float alpha, ref int order)
    {
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            var childWorld = child.LocalMatrixWithin(Space.World, default) * world;
            var childAlpha = alpha * child.Alpha;
            if (child.Picture != null || child.RearPicture != null || !string.IsNullOrEmpty(child.Text))
                _world.Add(new WorldItem(child, childWorld.M43, order++, childWorld, child.Alpha * child.Color.A * alpha));
            // Nothing under a fully transparent object shows.
            if (childAlpha != 0 && child.Children.Count > 0) Collect(child, childWorld, childAlpha, ref order);
        }
    }

    private readonly record struct WorldItem(SceneObject Obj, float Z, int Order, NMatrix World, float Alpha);

    // ---- one object ----
    private void DrawObject(SceneObject obj, NVector2 size, Matrix toScreen, float alpha)
    {
        if (alpha <= 0.001f) return;
        var min = new NVector2(-obj.Pivot.X * size.X, -obj.Pivot.Y * size.Y);
        var tl = Vector2.Transform(new Vector2(min.X, min.Y + size.Y), toScreen);
        var tr = Vector2.Transform(new Vector2(min.X + size.X, min.Y + size.Y), toScreen);
        var bl = Vector2.Transform(new Vector2(min.X, min.Y), toScreen);
        var facing = Cross(tr - tl, bl - tl) >= 0;
        var picture = facing ? obj.Picture : obj.RearPicture;
        if (picture != null && size.X > 0 && size.Y > 0)
        {
            var entry = _textures.Get(picture);
            if (entry?.Texture != null)
                DrawPicture(entry, min, size, toScreen, Premultiply(obj.Color, alpha), !facing, obj.Space == Space.World);
        }
        if (!string.IsNullOrEmpty(obj.Text) && facing) DrawText(obj, min, size, toScreen, alpha);
    }

    private void DrawPicture(TextureCache.Entry entry, NVector2 min, NVector2 size, Matrix toScreen, Color color, bool mirrored, bool inWorld)
    {
        var texture = entry.Texture!;
        var border = entry.SliceBorder;
        if (border <= 0)
        {
            Quad(texture, min, size, entry.Uv0, entry.Uv1, toScreen, color, mirrored);
            return;
        }
        // Nine slices: corners keep their proportions, edges and centre stretch.
        // On the canvas a catalogue pixel is a canvas unit (the texture has Scale pixels to one);
        // in the world the picture's height fits the quad.
        var unitsPerPixel = inWorld ? size.Y / texture.Height : 1f / entry.Scale;
        var bx = Math.Min(border * unitsPerPixel, size.X / 2);
        var by = Math.Min(border * unitsPerPixel, size.Y / 2);
        ReadOnlySpan<float> xs = stackalloc float[] { min.X, min.X + bx, min.X + size.X - bx, min.X + size.X };
        ReadOnlySpan<float> ys = stackalloc float[] { min.Y, min.Y + by, min.Y + size.Y - by, min.Y + size.Y };
        ReadOnlySpan<float> us = stackalloc float[] { 0, border / (float)texture.Width, 1 - border / (float)texture.Width, 1 };
        ReadOnlySpan<float> vs = stackalloc float[] { 1, 1 - border / (float)texture.Height, border / (float)texture.Height, 0 };
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                var cellMin = new NVector2(xs[i], ys[j]);
                var cellSize = new NVector2(xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
                if (cellSize.X <= 0 || cellSize.Y <= 0) continue;
                Quad(texture, cellMin, cellSize, new Vector2(us[i], vs[j + 1]), new Vector2(us[i + 1], vs[j]), toScreen, color, mirrored);
            }
    }

    private void Quad(Texture2D texture, NVector2 min, NVector2 size, Vector2 uv0, Vector2 uv1, Matrix toScreen, Color color, bool mirrored)
    {
        var tl = Vector2.Transform(new Vector2(min.X, min.Y + size.Y), toScreen);
        var tr = Vector2.Transform(new Vector2(min.X + size.X, min.Y + size.Y), toScreen);
        var bl = Vector2.Transform(new Vector2(min.X, min.Y), toScreen);
        var br = Vector2.Transform(new Vector2(min.X + size.X, min.Y), toScreen);
        if (mirrored) (uv0.X, uv1.X) = (uv1.X, uv0.X);
        _batch.Draw(texture, tl, tr, bl, br, uv0, uv1, color);
    }

    private void DrawText(SceneObject obj, NVector2 min, NVector2 size, Matrix toScreen, float alpha)
    {
        var screenUnit = Vector2.TransformNormal(Vector2.UnitX, toScreen).Length();
        if (screenUnit <= 0.0001f || obj.FontSize <= 0) return;
        // Laid out at the nearest rasterized size; the transform takes it the last few per cent.
        var ownUnit = obj.Space == Space.World ? _worldUnit : _canvasScale;
        var pixelSize = Math.Clamp(GlyphSizes.For(obj.FontSize * ownUnit, obj.FontSize * screenUnit), 4, 400);
        var unit = pixelSize / obj.FontSize;
        var outlineTint = obj.Outline is { } outline ? Premultiply(outline, alpha) : default;
        // Lines break where they break at the text's resting size, so a text that grows in (a dialog
        // popping up) keeps its lines instead of re-wrapping as each frame's raster size changes.
        var restPixels = Math.Clamp(GlyphSizes.Nearest(obj.FontSize * ownUnit), 4, 400);
        var breakWidth = obj.Wrap && size.X > 0 ? size.X * restPixels / obj.FontSize : float.MaxValue;
        var layout = LayoutOf(obj, pixelSize, restPixels, breakWidth, obj.Outline != null ? outlineTint.A : null);
        var lines = layout.Lines;
        var lineHeight = layout.LineHeight;
        var blockHeight = lineHeight * lines.Length;
        var centreY = min.Y + size.Y / 2;
        // Glyph pixels (y down) to the object's units (y up), then on to the screen.
        for (var i = 0; i < lines.Length; i++)
        {
            var width = lines[i].Width;
            var x = obj.Align switch
            {
                TextAlign.Left => min.X,
                TextAlign.Right => min.X + size.X - width / unit,
                _ => min.X + size.X / 2 - width / 2 / unit,
            };
            var top = centreY + blockHeight / 2 / unit - i * lineHeight / unit;
            var local = Matrix.CreateScale(1 / unit, -1 / unit, 1) * Matrix.CreateTranslation(x, top, 0);
            if (obj.Outline is { } outlineColor) DrawOutline(layout, lines[i], local * toScreen, outlineTint, Premultiply(outlineColor, 1f));
            _text.DrawLine(lines[i].Glyphs, local * toScreen, Premultiply(obj.Color, alpha));
        }
    }

    // A text's outline is its outline glyphs, once, when they were drawn for the opacity it shows at;
    // a fading text (or a line without outline glyphs) draws eight shifted copies of the text.
    private void DrawOutline(TextLayout layout, TextLine line, in Matrix transform, Color tint, Color opaqueTint)
    {
        if (line.Outline is { } outline && layout.OutlineAlpha == tint.A)
        {
            // The glyphs hold the copies' opacity; the tint gives their colour.
            _text.DrawLine(outline, transform, opaqueTint);
            return;
        }
        var o = OutlineGlyphs.OffsetFor(layout.PixelSize);
        foreach (var (dx, dy) in OutlineGlyphs.Offsets) _text.DrawLine(line.Glyphs, Matrix.CreateTranslation(dx * o, dy * o, 0) * transform, tint);
    }

    // The layout kept on the object, or a new one when its text, size, weight or wrap width changed, or
    // when an outlined text comes to rest at an opacity its outline glyphs were not drawn for.
    private TextLayout LayoutOf(SceneObject obj, int pixelSize, int restPixels, float maxWidth, byte? outlineAlpha)
    {
        var text = obj.Text!;
        var found = _layouts.TryGetValue(obj, out var kept) && kept!.Fits(text, pixelSize, obj.Bold, maxWidth);
        // A text that changes (a count going up) keeps resting at its opacity.
        var rest = kept?.Rest ?? new OutlineRest();
        int? style = outlineAlpha is { } a && rest.Note(a) ? _fonts.Value.Outlines.StyleOf(a) : null;
        if (found && (style == null || kept!.OutlineAlpha == outlineAlpha)) return kept!;
        var family = obj.Bold ? _fonts.Value.Bold : _fonts.Value.Regular;
        var font = family.GetFont(pixelSize);
        var lines = Lines(restPixels == pixelSize ? font : family.GetFont(restPixels), text, maxWidth);
        var laidOut = new TextLine[lines.Count];
        for (var i = 0; i < lines.Count; i++)
            laidOut[i] = new TextLine(GlyphsOf(font, lines[i]), font.MeasureString(lines[i]).X,
                style is { } s && OutlineGlyphs.Encode(lines[i], s) is { } encoded ? GlyphsOf(font, encoded) : null);
        var layout = new TextLayout(text, pixelSize, obj.Bold, maxWidth, font.LineHeight, laidOut, style == null ? null : outlineAlpha, rest);
        _glyphs.Note(obj.Bold, pixelSize, style);
        _layouts.AddOrUpdate(obj, layout);
        return layout;
    }

    private GlyphQuad[] GlyphsOf(DynamicSpriteFont font, string line)
    {
        _text.BeginLine();
        font.DrawText(_text, line, Vector2.Zero, Color.White);
        return _text.TakeLine();
    }

    private static List<string> Lines(DynamicSpriteFont font, string text, float maxWidth)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            if (maxWidth == float.MaxValue || font.MeasureString(paragraph).X <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && font.MeasureString(candidate).X > maxWidth)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = candidate;
            }
            lines.Add(line);
        }
        return lines;
    }

    // ---- clipping ----
    private static Rectangle ScreenBounds(SceneObject obj, NVector2 size, Matrix toScreen)
    {
        var min = new NVector2(-obj.Pivot.X * size.X, -obj.Pivot.Y * size.Y);
        var a = Vector2.Transform(new Vector2(min.X, min.Y), toScreen);
        var b = Vector2.Transform(new Vector2(min.X + size.X, min.Y + size.Y), toScreen);
        var x0 = (int)MathF.Floor(MathF.Min(a.X, b.X));
        var y0 = (int)MathF.Floor(MathF.Min(a.Y, b.Y));
        var x1 = (int)MathF.Ceiling(MathF.Max(a.X, b.X));
        var y1 = (int)MathF.Ceiling(MathF.Max(a.Y, b.Y));
        return new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private void PushClip(Rectangle rect)
    {
        var current = _clips.Count > 0 ? _clips.Peek() : null;
        var clip = current is { } outer ? Rectangle.Intersect(outer, rect) : rect;
        clip = Rectangle.Intersect(clip, new Rectangle(0, 0, _width, _height));
        _clips.Push(clip);
        _batch.SetClip(clip);
    }

    private void PopClip()
    {
        _clips.Pop();
        _batch.SetClip(_clips.Count > 0 ? _clips.Peek() : null);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Color Premultiply(Rgba c, float alpha)
    {
        var a = Math.Clamp(alpha, 0, 1);
        return new Color(c.R * a, c.G * a, c.B * a, a);
    }

    /// <summary>Where a canvas point lands on the screen (for the host's pointer mapping and tests).</summary>
    public static NVector2 CanvasToScreen(NVector2 canvas, float canvasScale, int height) =>
        new(canvas.X * canvasScale, height - canvas.Y * canvasScale);

    /// <summary>Where a screen pixel lies on the canvas.</summary>
    public static NVector2 ScreenToCanvas(NVector2 screen, float canvasScale, int height) =>
        new(screen.X / canvasScale, (height - screen.Y) / canvasScale);
}
