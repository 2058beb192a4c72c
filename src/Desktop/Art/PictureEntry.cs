using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>One catalogue picture: its size, nine-slice border and the code that draws it.</summary>
internal sealed record PictureEntry(string Name, int Width, int Height, int SliceBorder, Action<SKCanvas> Draw);
