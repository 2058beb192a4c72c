using System.Collections.Concurrent;
using System.Diagnostics;
using Ferrok.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace Ferrok.Desktop.Rendering;

/// <summary>
/// Pictures by resource name. The first time one is asked for, a loader thread reads it from the
/// picture store or draws it (and stores it) into a scratch buffer; the main thread uploads it in
/// bands within a time budget per frame, so no frame waits on a big picture, and hands the buffer
/// back. Until a picture is ready it simply does not draw. Every picture is drawn at the window's
/// picture step (see <see cref="PictureDrawer.TwelfthsFor"/>); when the window crosses into another
/// step every picture is drawn again, each showing its old texture until the new one is up. Large
/// pictures left undrawn for a few seconds (the splash's, a hidden background) are freed and read
/// again when next asked for. The card pictures go into a shared atlas (see <see cref="PictureAtlas"/>)
/// rather than textures of their own, so a board of cards is one draw.
/// </summary>
public sealed class TextureCache : IDisposable
{
    /// <summary>Pictures of at least this many bytes are freed when unused for <see cref="IdleFramesBeforeFree"/> frames.</summary>
    public const long FreedWhenIdleBytes = 2 << 20;
    public const int IdleFramesBeforeFree = 60;
    private readonly GraphicsDevice _device;
    private readonly PictureStore? _store;
    private readonly ScratchBuffers _buffers = new(2);
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly BlockingCollection<(string Name, int Twelfths)> _requests = new();
    private readonly BlockingCollection<(string Name, int Twelfths)> _warm = new();
    private readonly ConcurrentQueue<(string Name, PicturePixels? Pixels)> _ready = new();
    private readonly Thread _worker;
    private readonly PictureAtlas _atlas;
    private PictureUpload? _upload;
    private int _uploadedCount;
    private long _ownTextureBytes;
    private int _twelfths = 12;
    private long _frame;
    private int _busy;

    /// <param name="store">Where drawn pictures are kept between runs; none draws every picture each run.</param>
    public TextureCache(GraphicsDevice device, PictureStore? store = null)
    {
        _device = device;
        _store = store;
        _atlas = new PictureAtlas(device);
        _worker = new Thread(Work) { IsBackground = true, Name = "picture loader", Priority = ThreadPriority.BelowNormal };
        _worker.Start();
        White = new Texture2D(device, 1, 1);
        White.SetData(new[] { Microsoft.Xna.Framework.Color.White });
    }

    /// <summary>A 1 x 1 white texture for tinted rectangles.</summary>
    public Texture2D White { get; }

    /// <summary>Pictures asked for and not yet on the graphics card.</summary>
    public int Pending => Volatile.Read(ref _busy) + _ready.Count + (_upload == null ? 0 : 1);

    /// <summary>Pictures on the graphics card now and their pixel bytes (all mip levels).</summary>
    public (int Count, long Bytes) Uploaded => (_uploadedCount, _ownTextureBytes + _atlas.Bytes);

    /// <summary>Atlas pages in use.</summary>
    public int AtlasPages => _atlas.Pages;

    /// <summary>Pictures asked for since the last <see cref="UploadReady"/> that were not there yet.</summary>
    public int MissedThisFrame { get; private set; }

    /// <summary>The window's picture step, in twelfths of the catalogue's sizes.</summary>
    public int Step => _twelfths;

    /// <summary>The most upload time one frame has taken so far.</summary>
    public TimeSpan LongestUpload { get; private set; }

    public sealed class Entry
    {
        /// <summary>The picture's texture, or the atlas page holding it between <see cref="Uv0"/> and <see cref="Uv1"/>.</summary>
        public Texture2D? Texture;
        /// <summary>The picture's top-left corner in <see cref="Texture"/>'s coordinates (0 to 1).</summary>
        public Microsoft.Xna.Framework.Vector2 Uv0;
        /// <summary>The picture's bottom-right corner in <see cref="Texture"/>'s coordinates.</summary>
        public Microsoft.Xna.Framework.Vector2 Uv1 = Microsoft.Xna.Framework.Vector2.One;
        /// <summary>The picture's size in pixels (its texture's, or its part of an atlas page).</summary>
        public int Width, Height;
        /// <summary>The nine-slice border in the texture's pixels.</summary>
        public int SliceBorder;
        /// <summary>Texture pixels per catalogue pixel (the step the texture was drawn at, over 12).</summary>
        public float Scale = 1f;
        public bool Requested;
        internal bool Unknown;
        internal long LastUsed;
        internal long Bytes;
        internal AtlasSlot? Slot;
    }

    /// <summary>The picture, or null while it is being drawn (or when no picture has that name).</summary>
    public Entry? Get(string name)
    {
        if (!_entries.TryGetValue(name, out var entry))
        {
            entry = new Entry();
            _entries[name] = entry;
        }
        entry.LastUsed = _frame;
        if (!entry.Requested)
        {
            entry.Requested = true;
            if (name == "Pixel") (entry.Texture, entry.Width, entry.Height) = (White, 1, 1);
            else Request(name);
        }
        if (entry.Texture != null) return entry;
        if (!entry.Unknown) MissedThisFrame++;
        return null;
    }

    /// <summary>Asks for pictures ahead of their first use.</summary>
    public void Prefetch(IEnumerable<string> names)
    {
        foreach (var name in names) Get(name);
    }

    /// <summary>Draws these pictures again (their look changed); each shows its old texture until the new one is uploaded.</summary>
    public void Redraw(IEnumerable<string> names)
    {
        foreach (var name in names)
            if (_entries.TryGetValue(name, out var entry) && entry.Requested && entry.Texture != null && entry.Texture != White) Request(name);
    }

    /// <summary>
    /// Makes sure pictures are drawn and kept in the picture store, without putting them on the
    /// graphics card: the loader turns to them only when nothing asked for is waiting, and their
    /// first use then only reads them. Nothing happens without a store.
    /// </summary>
    public void Warm(IEnumerable<string> names)
    {
        if (_store == null) return;
        foreach (var name in names) _warm.Add((name, _twelfths));
    }

    /// <summary>
    /// Follows the window's size: when it crosses into another picture step, every picture asked for
    /// is drawn again at the new step (those still being drawn at the old one too); each keeps showing
    /// its old texture until the new one is up. True when the step changed.
    /// </summary>
    public bool FitWindow(int width, int height)
    {
        var twelfths = PictureDrawer.TwelfthsFor(width, height);
        if (twelfths == _twelfths) return false;
        _twelfths = twelfths;
        foreach (var (name, entry) in _entries)
            if (entry.Requested && !entry.Unknown && entry.Texture != White) Request(name);
        return true;
    }

    private void Request(string name)
    {
        Interlocked.Increment(ref _busy);
        _requests.Add((name, _twelfths));
    }

    /// <summary>Uploads ready pictures until this frame's budget is used, and frees large ones left unused.</summary>
    public void UploadReady(TimeSpan budget)
    {
        MissedThisFrame = 0;
        var start = Stopwatch.GetTimestamp();
        while (_upload != null || TryBeginUpload())
        {
            if (!_upload!.Step(start, budget)) break;
            FinishUpload(_upload);
            _upload = null;
            if (Stopwatch.GetElapsedTime(start) > budget) break;
        }
        var spent = Stopwatch.GetElapsedTime(start);
        if (spent > LongestUpload) LongestUpload = spent;
    }

    /// <summary>
    /// Counts a frame drawn. Pictures are kept by drawn frames, not by the loop's wakes: a still
    /// screen draws nothing for a long time and its pictures must stay.
    /// </summary>
    public void FrameDrawn()
    {
        if (++_frame % 60 == 0) FreeIdle();
    }

    private bool TryBeginUpload()
    {
        while (_ready.TryDequeue(out var item))
        {
            var entry = _entries[item.Name];
            if (item.Pixels == null)
            {
                entry.Unknown = entry.Texture == null;
                continue;
            }
            if (!entry.Requested)
            {
                _buffers.Return(item.Pixels.Buffer);
                continue;
            }
            _upload = StartUpload(item.Pixels);
            return true;
        }
        return false;
    }

    // A card picture goes into the atlas; one that fits no page, and every other picture, into a texture of its own.
    private PictureUpload StartUpload(PicturePixels pixels)
    {
        if (PictureAtlas.Takes(pixels) && _atlas.Place(pixels) is var (slot, page)) return new AtlasUpload(pixels, slot, page);
        return new TextureUpload(_device, pixels);
    }

    private void FinishUpload(PictureUpload upload)
    {
        var pixels = upload.Pixels;
        var entry = _entries[pixels.Name];
        if (entry.Texture != null) Forget(entry);
        entry.Texture = upload.Texture;
        entry.Slot = (upload as AtlasUpload)?.Slot;
        (entry.Uv0, entry.Uv1) = entry.Slot is { } slot
            ? (new Microsoft.Xna.Framework.Vector2(slot.Uv0.X, slot.Uv0.Y), new Microsoft.Xna.Framework.Vector2(slot.Uv1.X, slot.Uv1.Y))
            : (Microsoft.Xna.Framework.Vector2.Zero, Microsoft.Xna.Framework.Vector2.One);
        (entry.Width, entry.Height) = (pixels.Width, pixels.Height);
        entry.SliceBorder = pixels.SliceBorder;
        entry.Scale = pixels.Scale;
        entry.Bytes = pixels.Length;
        _uploadedCount++;
        if (entry.Slot == null) _ownTextureBytes += pixels.Length;
        _buffers.Return(pixels.Buffer);
    }

    private void FreeIdle()
    {
        foreach (var entry in _entries.Values)
        {
            if (entry.Texture == null || entry.Texture == White || entry.Bytes < FreedWhenIdleBytes) continue;
            if (_frame - entry.LastUsed < IdleFramesBeforeFree) continue;
            Forget(entry);
            entry.Requested = false;
        }
    }

    private void Forget(Entry entry)
    {
        if (entry.Slot is { } slot)
        {
            _atlas.Free(slot);
            entry.Slot = null;
        }
        else
        {
            entry.Texture!.Dispose();
            _ownTextureBytes -= entry.Bytes;
        }
        entry.Texture = null;
        _uploadedCount--;
    }

    private void Work()
    {
        var queues = new[] { _requests, _warm };
        while (true)
        {
            (string Name, int Twelfths) request;
            int queue;
            try
            {
                queue = BlockingCollection<(string, int)>.TakeFromAny(queues, out request);
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException)
            {
                return; // closed
            }
            if (queue == 0) Load(request.Name, request.Twelfths);
            else WarmOne(request.Name, request.Twelfths);
        }
    }

    private void WarmOne(string name, int twelfths)
    {
        try
        {
            if (_store!.Holds(name, twelfths)) return;
            if (PictureDrawer.Draw(name, twelfths, _buffers) is not { } pixels) return;
            _store.Save(pixels);
            _buffers.Return(pixels.Buffer);
        }
        catch (Exception e)
        {
            Log.Error("drawing picture '{0}' ahead of time failed: {1}", name, e.Message);
        }
    }

    private void Load(string name, int twelfths)
    {
        try
        {
            var pixels = _store?.Load(name, twelfths, _buffers);
            if (pixels == null)
            {
                pixels = PictureDrawer.Draw(name, twelfths, _buffers);
                if (pixels != null) _store?.Save(pixels);
                else if (!_requests.IsAddingCompleted) Log.Warning("no picture named '{0}'", name);
            }
            _ready.Enqueue((name, pixels));
        }
        catch (Exception e)
        {
            Log.Error("drawing picture '{0}' failed: {1}", name, e.Message);
            _ready.Enqueue((name, null));
        }
        finally
        {
            Interlocked.Decrement(ref _busy);
        }
    }

    public void Dispose()
    {
        _requests.CompleteAdding();
        _warm.CompleteAdding();
        _buffers.Close();
        if (_upload is TextureUpload) _upload.Texture.Dispose();
        foreach (var entry in _entries.Values)
            if (entry.Texture != White && entry.Slot == null) entry.Texture?.Dispose();
        _atlas.Dispose();
        White.Dispose();
    }
}
