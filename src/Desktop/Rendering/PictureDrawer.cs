using Ferrok.Desktop.Art;

namespace Ferrok.Desktop.Rendering;

/// <summary>
/// Draws catalogue pictures into scratch buffers with their mip levels, at the scale the window shows
/// them: the catalogue's sizes are for a 1920 x 1080 window, and a picture is drawn at its size times
/// the window's picture step (in twelfths), so a small window holds small textures and a large one
/// draws crisp ones. Where a picture lands on the screen does not depend on this: its quads are placed
/// in the same units at every step.
/// </summary>
public static class PictureDrawer
{
    /// <summary>The screen the catalogue's sizes are drawn for.</summary>
    public const int ReferenceWidth = 1920, ReferenceHeight = 1080;

    /// <summary>The largest step: twice the catalogue's size (a 3840 x 2160 screen).</summary>
    public const int MaxStep = 24;

    /// <summary>The largest texture side drawn: what MonoGame's HiDef profile (the host's) takes.</summary>
    public const int MaxTextureSide = 4096;

    /// <summary>
    /// The window's picture step, in twelfths of the catalogue's size: the smallest twelfth at which
    /// the 1920 x 1080 framing fills the window, from 1 to <see cref="MaxStep"/>. Steps of a twelfth
    /// keep a resize from redrawing on every pixel.
    /// </summary>
    public static int TwelfthsFor(int windowWidth, int windowHeight)
    {
        var fill = Math.Max(windowWidth / (double)ReferenceWidth, windowHeight / (double)ReferenceHeight);
        return Math.Clamp((int)Math.Ceiling(fill * 12 - 1e-9), 1, MaxStep);
    }

    /// <summary>The twelfths a picture of this catalogue size is drawn at for a step: the step, lowered so no side passes <paramref name="maxSide"/>.</summary>
    public static int TwelfthsOf(int width, int height, int step, int maxSide = MaxTextureSide) =>
        Math.Max(1, Math.Min(step, maxSide * 12 / Math.Max(1, Math.Max(width, height))));

    /// <summary>A nine-slice border of the catalogue, in the pixels of a picture drawn at <paramref name="twelfths"/>.</summary>
    public static int BorderAt(int sliceBorder, int twelfths) =>
        sliceBorder <= 0 ? 0 : Math.Max(1, (int)Math.Round(sliceBorder * twelfths / 12.0, MidpointRounding.AwayFromZero));

    /// <summary>Whether a picture of this catalogue shape is a large plain one (a background, a map, the logo).</summary>
    public static bool IsWindowSized(int width, int height, int sliceBorder) =>
        sliceBorder == 0 && Math.Max(width, height) > Mipmaps.LargestShrunkPicture;

    /// <summary>The picture drawn for a window step into a buffer taken from <paramref name="buffers"/>; null for an unknown name or a closed pool.</summary>
    public static PicturePixels? Draw(string name, int step, ScratchBuffers buffers)
    {
        if (PictureCatalog.Find(name) is not { } entry) return null;
        var twelfths = TwelfthsOf(entry.Width, entry.Height, step);
        var width = (int)Math.Ceiling(entry.Width * twelfths / 12.0);
        var height = (int)Math.Ceiling(entry.Height * twelfths / 12.0);
        var levels = Mipmaps.Layout(width, height, Mipmaps.Shrinks(entry.Width, entry.Height, entry.SliceBorder));
        if (buffers.Take(levels[^1].Offset + levels[^1].Bytes) is not { } buffer) return null;
        try
        {
            PictureCatalog.RenderInto(buffer, width, height, twelfths / 12f, entry.Draw);
            Mipmaps.Fill(buffer, levels);
        }
        catch
        {
            buffers.Return(buffer);
            throw;
        }
        var windowSized = IsWindowSized(entry.Width, entry.Height, entry.SliceBorder);
        return new PicturePixels(name, width, height, BorderAt(entry.SliceBorder, twelfths), windowSized, step, twelfths, buffer, levels);
    }
}
