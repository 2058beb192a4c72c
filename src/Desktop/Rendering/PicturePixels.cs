namespace Ferrok.Desktop.Rendering;

/// <summary>
/// A picture ready to upload: its mip levels packed one after the other at the start of a scratch
/// buffer (premultiplied RGBA8888, row-major). <see cref="WindowSized"/> pictures were drawn at
/// <see cref="Twelfths"/>/12 of their catalogue size to match the window.
/// </summary>
public sealed record PicturePixels(
    string Name, int Width, int Height, int SliceBorder, bool WindowSized, int Twelfths, byte[] Buffer, MipLevel[] Levels)
{
    /// <summary>Bytes of all levels together.</summary>
    public int Length => Levels[^1].Offset + Levels[^1].Bytes;
}

/// <summary>One mip level inside a packed buffer.</summary>
public readonly record struct MipLevel(int Offset, int Width, int Height)
{
    public int Bytes => Width * Height * 4;
}
