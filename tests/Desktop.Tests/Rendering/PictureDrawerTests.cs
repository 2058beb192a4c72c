using Ferrok.Desktop.Rendering;

namespace Ferrok.Desktop.Tests.Rendering;

/// <summary>Large plain pictures follow the window's size in twelfths; cards and nine-slice panels keep theirs.</summary>
public sealed class PictureDrawerTests
{
    [Theory]
    [InlineData(1280, 720, 8)]
    [InlineData(1920, 1080, 12)]
    [InlineData(2560, 1080, 12)]
    [InlineData(1024, 768, 9)]
    [InlineData(640, 480, 6)]
    [InlineData(1281, 720, 9)]
    public void Window_sized_pictures_are_drawn_at_the_smallest_twelfth_that_fills_the_window(int width, int height, int twelfths)
    {
        Assert.Equal(twelfths, PictureDrawer.TwelfthsFor(width, height));
    }

    [Theory]
    [InlineData("Menu", 8, 1280, 720, 1)]
    [InlineData("World001\\MapBackgrounds\\Map01", 6, 960, 1080, 1)]
    [InlineData("Spade_King", 6, -1, -1, 2)]
    public void A_picture_is_drawn_at_the_window_s_size_only_when_it_is_large(string name, int twelfths, int width, int height, int minLevels)
    {
        var buffers = new ScratchBuffers(1);
        var own = Ferrok.Desktop.Art.PictureCatalog.SizeOf(name);

        var pixels = PictureDrawer.Draw(name, twelfths, buffers)!;

        Assert.Equal(width < 0 ? ((int)own.X, (int)own.Y) : (width, height), (pixels.Width, pixels.Height));
        Assert.True(pixels.Levels.Length >= minLevels);
        Assert.Equal(width > 0, pixels.WindowSized);
        // Drawn, not blank: some pixel in the middle row is opaque.
        var row = pixels.Width * 4 * (pixels.Height / 2);
        Assert.Contains(Enumerable.Range(0, pixels.Width), x => pixels.Buffer[row + x * 4 + 3] == 255);
    }

    [Fact]
    public void An_unknown_name_draws_nothing_and_keeps_the_buffer()
    {
        var buffers = new ScratchBuffers(1);

        Assert.Null(PictureDrawer.Draw("No_Such_Picture", 8, buffers));
        Assert.Equal(1, buffers.Available);
    }
}
