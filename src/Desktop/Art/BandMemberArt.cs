using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>
/// One band member's picture: its name, its own canvas, its colour, where its face sits on that
/// canvas (the middle and how far round it a portrait reaches), and the code that draws it in a mood.
/// </summary>
internal sealed record BandMemberArt(string Name, int Width, int Height, SKColor Color, SKPoint Face, float FaceRadius, Action<SKCanvas, BandMood> Draw);
