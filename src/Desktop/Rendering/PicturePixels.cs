namespace Ferrok.Desktop.Rendering;

/// <summary>
/// A picture ready to upload: its mip levels packed one after the other at the start of a scratch
/// buffer (premultiplied RGBA8888, row-major). Drawn for a window whose picture scale is
/// <see cref="Step"/> twelfths, at <see cref="Twelfths"/>/12 of the catalogue size (the step, or less
/// where the step would make a texture larger than the graphics card takes). <see cref="SliceBorder"/>
/// is in this picture's pixels. <see cref="WindowSized"/>: a large plain picture (no smaller levels).
/// </summary>
public sealed record PicturePixels(
    string Name, int Width, int Height, int SliceBorder, bool WindowSized, int Step, int Twelfths, byte[] Buffer, MipLevel[] Levels)
{
    /// <summary>Picture pixels per catalogue pixel.</summary>
    public float Scale => Twelfths / 12f;

    /// <summary>Bytes of all levels together.</summary>
    public int Length => Levels[^1].Offset + Levels[^1].Bytes;
}

/// <summary>One mip level inside a packed buffer.</summary>
public readonly record struct MipLevel(int Offset, int Width, int Height)
{
    public int Bytes => Width * Height * 4;
}
