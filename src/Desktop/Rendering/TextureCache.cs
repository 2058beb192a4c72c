using System.Collections.Concurrent;
using Ferrok.Desktop.Art;
using Ferrok.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace Ferrok.Desktop.Rendering;

/// <summary>
/// Pictures by resource name, drawn on a loader thread the first time they are asked for and
/// uploaded (with their mipmaps) on the main thread, a few per frame, so nothing slow stands
/// before the first frame. Until a picture is ready it simply does not draw.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly BlockingCollection<string> _requests = new();
    private readonly ConcurrentQueue<(string Name, PictureData? Data, byte[][]? Mips)> _ready = new();
    private readonly Thread _worker;
    private readonly HashSet<string> _reportedMissing = new();

    public TextureCache(GraphicsDevice device)
    {
        _device = device;
        _worker = new Thread(Work) { IsBackground = true, Name = "picture loader", Priority = ThreadPriority.BelowNormal };
        _worker.Start();
        White = new Texture2D(device, 1, 1);
        White.SetData(new[] { Microsoft.Xna.Framework.Color.White });
    }

    /// <summary>A 1 x 1 white texture for tinted rectangles.</summary>
    public Texture2D White { get; }

    public int Pending => _requests.Count + _ready.Count;

    /// <summary>Pictures uploaded so far and their pixel bytes (all mip levels).</summary>
    public (int Count, long Bytes) Uploaded { get; private set; }

    public sealed class Entry
    {
        public Texture2D? Texture;
        public int SliceBorder;
        public bool Requested;
    }

    /// <summary>The picture, or null while it is being drawn (or when no picture has that name).</summary>
    public Entry? Get(string name)
    {
        if (!_entries.TryGetValue(name, out var entry))
        {
            entry = new Entry();
            _entries[name] = entry;
        }
        if (!entry.Requested)
        {
            entry.Requested = true;
            if (name == "Pixel") { entry.Texture = White; return entry; }
            if (!PictureCatalog.Contains(name))
            {
                if (_reportedMissing.Add(name)) Log.Warning("no picture named '{0}'", name);
                return null;
            }
            _requests.Add(name);
        }
        return entry.Texture == null ? null : entry;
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
            if (_entries.TryGetValue(name, out var entry) && entry.Requested && entry.Texture != White) _requests.Add(name);
    }

    /// <summary>Uploads drawn pictures until the time budget of this frame is used.</summary>
    public void UploadReady(TimeSpan budget)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (_ready.TryDequeue(out var item))
        {
            var entry = _entries[item.Name];
            if (item.Data != null && item.Mips != null)
            {
                var texture = new Texture2D(_device, item.Data.Width, item.Data.Height, item.Mips.Length > 1, SurfaceFormat.Color);
                for (var level = 0; level < item.Mips.Length; level++) texture.SetData(level, null, item.Mips[level], 0, item.Mips[level].Length);
                if (entry.Texture != White) entry.Texture?.Dispose();
                entry.Texture = texture;
                entry.SliceBorder = item.Data.SliceBorder;
                Uploaded = (Uploaded.Count + 1, Uploaded.Bytes + item.Mips.Sum(m => (long)m.Length));
            }
            if (System.Diagnostics.Stopwatch.GetElapsedTime(start) > budget) break;
        }
    }

    private void Work()
    {
        foreach (var name in _requests.GetConsumingEnumerable())
        {
            try
            {
                var data = PictureCatalog.Create(name);
                _ready.Enqueue((name, data, data == null ? null : Mipmaps.Build(data)));
            }
            catch (Exception e)
            {
                Log.Error("drawing picture '{0}' failed: {1}", name, e.Message);
                _ready.Enqueue((name, null, null));
            }
        }
    }

    public void Dispose()
    {
        _requests.CompleteAdding();
        foreach (var entry in _entries.Values)
            if (entry.Texture != White) entry.Texture?.Dispose();
        White.Dispose();
    }
}
