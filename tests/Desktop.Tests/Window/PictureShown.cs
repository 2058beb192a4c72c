namespace Ferrok.Desktop.Tests.Window;

/// <summary>A picture's texture as the window shows it: its size and its pixels per catalogue pixel.</summary>
internal readonly record struct PictureShown(int Width, int Height, float Scale);
