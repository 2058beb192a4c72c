namespace Ferrok.Desktop.Art;

/// <summary>
/// Premultiplied RGBA8888, row-major, Width*Height*4 bytes. SliceBorder &gt; 0: a nine-slice picture
/// (corners of that many pixels kept unscaled when stretched).
/// </summary>
public sealed record PictureData(int Width, int Height, byte[] Rgba, int SliceBorder = 0);
