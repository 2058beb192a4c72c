/*
 * Checks the picture catalogue from the outside: the size and slice border it declares must match
 * what it draws, unknown names must give null, names must not repeat, and drawing must be
 * repeatable and quick. The tests on pixel content go through PictureCache, so they share one
 * drawing of each name and must not write to its array. The thread and timing tests call
 * PictureCatalog.Create directly, because a cached picture would leave them nothing to compare or
 * measure.
 */
using System.Diagnostics;
using Ferrok.Desktop.Art;

namespace Ferrok.Desktop.Tests.Art;

public class PictureCatalogTests
{
    public static TheoryData<string> AllNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in PictureCatalog.Names) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_picture_has_its_declared_size_and_visible_pixels(string name)
    {
        var picture = PictureCache.Get(name);

        Assert.NotNull(picture);
        var size = PictureCatalog.SizeOf(name);
        Assert.Equal((int)size.X, picture.Width);
        Assert.Equal((int)size.Y, picture.Height);
        // Four bytes a pixel with no row padding, so Panel at 256 by 256 needs 262144 bytes.
        Assert.Equal(picture.Width * picture.Height * 4, picture.Rgba.Length);
        // Alpha is the fourth byte of a pixel, and one pixel that is not fully transparent is
        // enough to pass.
        Assert.Contains(Enumerable.Range(0, picture.Width * picture.Height), i => picture.Rgba[i * 4 + 3] != 0);
        Assert.Equal(PictureCatalog.SliceBorderOf(name), picture.SliceBorder);
        // The two borders must leave a middle to stretch: Button_Green is 100 high with a border
        // of 40, which leaves 20, while a border of 50 would fail.
        if (picture.SliceBorder > 0)
        {
            Assert.True(picture.SliceBorder * 2 < picture.Width, $"{name}: border too wide");
            Assert.True(picture.SliceBorder * 2 < picture.Height, $"{name}: border too tall");
        }
    }

    [Fact]
    public void Pixels_are_premultiplied()
    {
        var glow = PictureCache.Get("Glow")!;
        // Steps a pixel at a time and holds the first colour byte against alpha, since a colour
        // already multiplied by its alpha cannot exceed it.
        for (var i = 0; i < glow.Rgba.Length; i += 4)
            Assert.True(glow.Rgba[i] <= glow.Rgba[i + 3], $"colour above alpha at byte {i}");
    }

    [Theory]
    [InlineData("Heart_2", 250, 350, 0)]
    [InlineData("Back_Midnight", 250, 350, 0)]
    [InlineData("Amplifier", 180, 150, 0)]
    [InlineData("Button_Green", 240, 100, 40)]
    [InlineData("Panel", 256, 256, 64)]
    [InlineData("Pixel", 1, 1, 0)]
    [InlineData("World001\\MapBackgrounds\\Map03", 1920, 2160, 0)]
    [InlineData("Backgrounds\\Stage08", 1920, 1080, 0)]
    [InlineData("MenuStage", 1920, 1080, 0)]
    [InlineData("Band_Guitarist", 400, 620, 0)]
    [InlineData("Band_Bassist_Blink", 440, 560, 0)]
    [InlineData("Band_Drummer", 560, 560, 0)]
    [InlineData("Band_Singer_Blink", 400, 620, 0)]
    [InlineData("Band_Singer_Cheer", 560, 560, 0)]
    [InlineData("Reel_Jackpot", 160, 160, 0)]
    [InlineData("LuckyWheel", 560, 560, 0)]
    public void Names_the_game_asks_for_have_the_sizes_it_lays_out(string name, int width, int height, int border)
    {
        Assert.Equal(new System.Numerics.Vector2(width, height), PictureCatalog.SizeOf(name));
        Assert.Equal(border, PictureCatalog.SliceBorderOf(name));
    }

    [Theory]
    [InlineData("heart_2")]
    [InlineData("Nothing")]
    [InlineData("")]
    public void Unknown_names_give_no_picture(string name)
    {
        // Lookup is case-sensitive, so heart_2 is unknown although Heart_2 exists.
        Assert.False(PictureCatalog.Contains(name));
        Assert.Null(PictureCatalog.Create(name));
    }

    [Fact]
    public void Names_are_unique()
    {
        Assert.Equal(PictureCatalog.Names.Count, PictureCatalog.Names.Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void Drawing_from_several_threads_gives_the_same_pixels()
    {
        var expected = PictureCatalog.Create("Spade_King")!.Rgba;

        var results = new byte[8][];
        // Each iteration writes only its own slot, so the array needs no lock.
        Parallel.For(0, results.Length, i => results[i] = PictureCatalog.Create("Spade_King")!.Rgba);

        Assert.All(results, r => Assert.Equal(expected, r));
    }

    [Fact]
    public void Cards_draw_quickly_once_warm()
    {
        // Takes one-off costs such as just-in-time compilation before the watch starts.
        PictureCatalog.Create("Club_7");
        var watch = Stopwatch.StartNew();
        // The limit applies to the average, so these six may take just under 150 ms together and
        // one slow card can be offset by the others.
        var faces = new[] { "Heart_10", "Diamond_Queen", "Club_King", "Spade_Ace", "Back_Teal", "Card_Wild" };
        foreach (var name in faces) PictureCatalog.Create(name);

        // generous against slow test machines; measured at about 3 ms a card
        Assert.True(watch.Elapsed.TotalMilliseconds / faces.Length < 25, $"{watch.Elapsed.TotalMilliseconds / faces.Length:F1} ms a card");
    }
}
