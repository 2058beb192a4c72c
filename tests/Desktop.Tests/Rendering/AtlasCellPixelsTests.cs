using Ferrok.Desktop.Rendering;

namespace Ferrok.Desktop.Tests.Rendering;

/// <summary>A picture's atlas cell holds its pixels unchanged, and past its edges repeats them (as a clamped texture would show).</summary>
public sealed class AtlasCellPixelsTests
{
    // A 3 x 2 picture, every pixel different.
    private static readonly uint[] Picture = { 1, 2, 3, 4, 5, 6 };
    private const int PictureWidth = 3, PictureHeight = 2;

    [Theory]
    [InlineData(2, 8, 0, 7)] // the whole cell
    [InlineData(2, 8, 3, 2)] // a band from the middle
    [InlineData(0, 3, 0, 2)] // no padding: the picture as it is
    [InlineData(1, 4, 0, 4)] // no room for the right padding
    [InlineData(1, 3, 0, 2)] // a cell narrower than picture and padding: the picture cut at its side
    public void Each_cell_pixel_is_the_nearest_picture_pixel(int padding, int cellWidth, int firstRow, int rows)
    {
        var band = new uint[cellWidth * rows];

        AtlasCellPixels.Fill(Picture, PictureWidth, PictureHeight, padding, cellWidth, firstRow, band);

        for (var r = 0; r < rows; r++)
            for (var x = 0; x < cellWidth; x++)
            {
                var py = Math.Clamp(firstRow + r - padding, 0, PictureHeight - 1);
                var px = Math.Clamp(x - padding, 0, PictureWidth - 1);
                Assert.True(Picture[py * PictureWidth + px] == band[r * cellWidth + x], $"cell pixel ({x}, {firstRow + r})");
            }
    }
}
