using Ferrok.Desktop.Art;

namespace Ferrok.Desktop.Rendering;

/// <summary>
/// Draws catalogue pictures into scratch buffers with their mip levels. Large plain pictures
/// (backgrounds, maps, the logo) are drawn at the window's size rather than their own.
/// </summary>
public static class PictureDrawer
{
    /// <summary>The screen the catalogue's large pictures are drawn for.</summary>
    public const int ReferenceWidth = 1920, ReferenceHeight = 1080;

    /// <summary>
    /// The size, in twelfths of the catalogue's, that window-sized pictures are drawn at for a window;
    /// steps of a twelfth keep a resize from redrawing on every pixel, and pictures never grow.
    /// </summary>
    public static int TwelfthsFor(int windowWidth, int windowHeight)
    {
        var fill = Math.Max(windowWidth / (double)ReferenceWidth, windowHeight / (double)ReferenceHeight);
        return Math.Clamp((int)Math.Ceiling(fill * 12 - 1e-9), 1, 12);
    }

    /// <summary>Whether a picture of this shape follows the window's size.</summary>
    public static bool IsWindowSized(int width, int height, int sliceBorder) =>
        sliceBorder == 0 && Math.Max(width, height) > Mipmaps.LargestShrunkPicture;

    /// <summary>The picture drawn into a buffer taken from <paramref name="buffers"/>; null for an unknown name or a closed pool.</summary>
    public static PicturePixels? Draw(string name, int twelfths, ScratchBuffers buffers)
    {
        if (PictureCatalog.Find(name) is not { } entry) return null;
        var windowSized = IsWindowSized(entry.Width, entry.Height, entry.SliceBorder);
        var scale = windowSized ? twelfths : 12;
        var width = (int)Math.Ceiling(entry.Width * scale / 12.0);
        var height = (int)Math.Ceiling(entry.Height * scale / 12.0);
        var levels = Mipmaps.Layout(width, height, entry.SliceBorder);
        if (buffers.Take(levels[^1].Offset + levels[^1].Bytes) is not { } buffer) return null;
        try
        {
            PictureCatalog.RenderInto(buffer, width, height, scale / 12f, entry.Draw);
            Mipmaps.Fill(buffer, levels);
        }
        catch
        {
            buffers.Return(buffer);
            throw;
        }
        return new PicturePixels(name, width, height, entry.SliceBorder, windowSized, scale, buffer, levels);
    }
}
