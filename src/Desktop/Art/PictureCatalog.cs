using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>
/// Every picture the game shows, drawn on request. Each call draws on its own surface, so loader
/// threads may call <see cref="Create"/> at the same time.
/// </summary>
public static class PictureCatalog
{
    private static readonly IReadOnlyList<PictureEntry> Entries = PictureRegistry.BuildAll();
    private static readonly Dictionary<string, PictureEntry> ByName = Entries.ToDictionary(e => e.Name, StringComparer.Ordinal);

    /// <summary>Every picture, in gallery order.</summary>
    public static IReadOnlyList<string> Names { get; } = Entries.Select(e => e.Name).ToArray();

    public static bool Contains(string name) => ByName.ContainsKey(name);

    /// <summary>The picture's size in pixels without drawing it; zero for an unknown name.</summary>
    public static Vector2 SizeOf(string name) =>
        ByName.TryGetValue(name, out var entry) ? new Vector2(entry.Width, entry.Height) : Vector2.Zero;

    /// <summary>The nine-slice border without drawing; 0 for plain pictures and unknown names.</summary>
    public static int SliceBorderOf(string name) => ByName.TryGetValue(name, out var entry) ? entry.SliceBorder : 0;

    internal static PictureEntry? Find(string name) => ByName.TryGetValue(name, out var entry) ? entry : null;

    public static PictureData? Create(string name)
    {
        if (!ByName.TryGetValue(name, out var entry)) return null;
        var pixels = Render(entry.Width, entry.Height, entry.Draw);
        return new PictureData(entry.Width, entry.Height, pixels, entry.SliceBorder);
    }

    /// <summary>Draws straight into a pinned array so no copy of the pixels is made.</summary>
    internal static byte[] Render(int width, int height, Action<SKCanvas> draw)
    {
        var pixels = new byte[width * height * 4];
        RenderInto(pixels, width, height, 1f, draw);
        return pixels;
    }

    /// <summary>
    /// Draws at <paramref name="scale"/> of the drawing's own size into the first width*height*4
    /// bytes of <paramref name="pixels"/>, pinned while drawing so no copy is made.
    /// </summary>
    internal static void RenderInto(byte[] pixels, int width, int height, float scale, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(info, handle.AddrOfPinnedObject(), width * 4)
                ?? throw new InvalidOperationException($"no drawing surface for {width}x{height}");
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            if (scale != 1f) canvas.Scale(scale);
            draw(canvas);
            canvas.Flush();
        }
        finally
        {
            handle.Free();
        }
    }
}
