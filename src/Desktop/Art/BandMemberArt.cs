using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>One band member's picture: its name, its own canvas and the code that draws it in a mood.</summary>
internal sealed record BandMemberArt(string Name, int Width, int Height, Action<SKCanvas, BandMood> Draw);
