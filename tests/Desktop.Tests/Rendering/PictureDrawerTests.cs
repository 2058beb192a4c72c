/*
 * Pins the arithmetic that picks a picture's scale and then checks whole drawings against it.
 * TwelfthsFor turns a window size into a step, TwelfthsOf lowers that step for one picture when a
 * texture side would be too long, and BorderAt scales the nine-slice border. Draw is run on
 * catalogue names with a pool of one buffer, and its result is compared with sizes computed here
 * from the catalogue.
 */
using Ferrok.Desktop.Rendering;

namespace Ferrok.Desktop.Tests.Rendering;

/// <summary>
/// Every picture is drawn at the window's picture step (twelfths of the 1920 x 1080 framing, up to
/// twice it), never larger than the graphics card takes; nine-slice borders and mip levels follow.
/// </summary>
public sealed class PictureDrawerTests
{
    /// <summary>
    /// The larger need of the two sides decides, rounded up: 1024 x 768 needs 6.4 twelfths across
    /// and 8.53 down, so 9. One pixel past 1280 already needs 9, and 5120 x 2880 would need 32 but
    /// stops at 24.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 8)]
    [InlineData(1281, 720, 9)]
    [InlineData(1920, 1080, 12)]
    [InlineData(1024, 768, 9)]
    [InlineData(640, 480, 6)]
    [InlineData(100, 60, 1)]
    [InlineData(2560, 1080, 16)]
    [InlineData(2560, 1440, 16)]
    [InlineData(3840, 2160, 24)]
    [InlineData(5120, 2880, 24)]
    public void The_window_s_picture_step_is_the_smallest_twelfth_that_fills_it_up_to_twice(int width, int height, int twelfths)
    {
        Assert.Equal(twelfths, PictureDrawer.TwelfthsFor(width, height));
    }

    [Theory]
    [InlineData(1280, 1278, 8)]
    [InlineData(1920, 1910, 12)]
    public void A_resize_within_one_step_keeps_the_step(int width, int otherWidth, int twelfths)
    {
        Assert.Equal(twelfths, PictureDrawer.TwelfthsFor(width, width * 9 / 16));
        Assert.Equal(twelfths, PictureDrawer.TwelfthsFor(otherWidth, otherWidth * 9 / 16));
    }

    /// <summary>
    /// The lowered step is rounded down so that the longer side fits: 4096 * 12 / 3000 is 16.38, so
    /// 16, which gives 4000 pixels. The 60000 case works out below one twelfth and stays at 1.
    /// </summary>
    [Theory]
    [InlineData(250, 350, 24, 4096, 24)]
    [InlineData(1920, 1080, 24, 4096, 24)]
    [InlineData(3000, 1000, 24, 4096, 16)]
    [InlineData(1920, 1080, 24, 2048, 12)]
    [InlineData(9000, 10, 12, 4096, 5)]
    [InlineData(60000, 10, 12, 4096, 1)]
    public void A_step_is_lowered_for_a_picture_it_would_make_larger_than_a_texture_can_be(int width, int height, int step, int maxSide, int twelfths)
    {
        Assert.Equal(twelfths, PictureDrawer.TwelfthsOf(width, height, step, maxSide));
    }

    [Theory]
    [InlineData("Spade_King", 8)]
    [InlineData("Spade_King", 24)]
    [InlineData("Panel", 8)]
    [InlineData("Panel_Header", 24)]
    [InlineData("Menu", 8)]
    [InlineData("Menu", 24)]
    public void A_picture_is_drawn_at_its_size_times_the_step_with_its_border_and_levels_scaled(string name, int step)
    {
        var buffers = new ScratchBuffers(1);
        var own = Ferrok.Desktop.Art.PictureCatalog.SizeOf(name);
        var border = Ferrok.Desktop.Art.PictureCatalog.SliceBorderOf(name);

        var pixels = PictureDrawer.Draw(name, step, buffers)!;

        Assert.Equal(((int)Math.Ceiling(own.X * step / 12), (int)Math.Ceiling(own.Y * step / 12)), (pixels.Width, pixels.Height));
        Assert.Equal((step, step), (pixels.Step, pixels.Twelfths));
        Assert.Equal((int)Math.Round(border * step / 12.0), pixels.SliceBorder);
        // Small plain pictures keep their mip chain at every step (decided on the catalogue's size).
        var shrinks = border == 0 && Math.Max(own.X, own.Y) <= Mipmaps.LargestShrunkPicture;
        Assert.Equal(shrinks, pixels.Levels.Length > 1);
        // A picture without a border that is too large for a mip chain counts as window-sized; a
        // bordered one has a single level but does not.
        Assert.Equal(!shrinks && border == 0, pixels.WindowSized);
        // Drawn, not blank: some pixel in the middle row is opaque.
        var row = pixels.Width * 4 * (pixels.Height / 2);
        Assert.Contains(Enumerable.Range(0, pixels.Width), x => pixels.Buffer[row + x * 4 + 3] == 255);
    }

    /// <summary>
    /// Rounded to the nearest pixel: 64 * 8 / 12 is 42.67, so 43. A border of 1 at one twelfth
    /// would round to 0 and is held at 1, while no border stays 0.
    /// </summary>
    [Theory]
    [InlineData(0, 24, 0)]
    [InlineData(64, 8, 43)]
    [InlineData(22, 8, 15)]
    [InlineData(1, 1, 1)]
    [InlineData(50, 24, 100)]
    public void A_nine_slice_border_scales_with_the_picture_and_never_vanishes(int border, int twelfths, int pixels)
    {
        Assert.Equal(pixels, PictureDrawer.BorderAt(border, twelfths));
    }

    [Fact]
    public void An_unknown_name_draws_nothing_and_keeps_the_buffer()
    {
        var buffers = new ScratchBuffers(1);

        // The pool's only buffer must still be available afterwards, or the next picture would
        // wait for it.
        Assert.Null(PictureDrawer.Draw("No_Such_Picture", 8, buffers));
        Assert.Equal(1, buffers.Available);
    }
}
