/*
 * Places batches of pictures through AtlasPacker and checks the returned slots by arithmetic
 * alone, without a texture. The two theories over PictureSizes look at bounds, padding and texture
 * coordinates at full size, and then at the cells of each mip level as AtlasCellPixels.AtLevel
 * gives them. The other tests follow what Place and Free do to cells and to the page count, and
 * when Place returns null.
 */
using Ferrok.Desktop.Rendering;

namespace Ferrok.Desktop.Tests.Rendering;

/// <summary>
/// Card pictures share atlas pages: each in a cell of its own with padding round it, cells never
/// overlap at any mip level, a picture of another step gets pages of its own, and a picture too big
/// for a page is refused (it then gets a texture of its own).
/// </summary>
public sealed class AtlasPackerTests
{
    private const int Columns = 5, Rows = 4, MaxSide = 4096;

    // The card's size at the window steps of 1280 x 720, 1920 x 1080 and 3840 x 2160, and odd shapes.
    public static TheoryData<int, int> PictureSizes => new() { { 167, 234 }, { 250, 350 }, { 500, 700 }, { 1, 1 }, { 33, 7 } };

    [Theory]
    [MemberData(nameof(PictureSizes))]
    public void Pictures_sit_in_cells_of_their_own_padded_inside_the_page(int width, int height)
    {
        var packer = new AtlasPacker(Columns, Rows, MaxSide);
        // A page has 5 x 4 = 20 cells, so these 43 pictures fill two pages and put three on a
        // third, which is the page count expected at the end.
        var slots = Enumerable.Range(0, Columns * Rows * 2 + 3).Select(_ => packer.Place(width, height)!.Value).ToList();

        foreach (var slot in slots)
        {
            Assert.True(slot.CellX >= 0 && slot.CellY >= 0 && slot.CellX + slot.CellWidth <= slot.PageWidth && slot.CellY + slot.CellHeight <= slot.PageHeight);
            Assert.True(slot.X - slot.CellX >= AtlasPacker.Padding && slot.CellX + slot.CellWidth - (slot.X + width) >= AtlasPacker.Padding);
            Assert.True(slot.Y - slot.CellY >= AtlasPacker.Padding && slot.CellY + slot.CellHeight - (slot.Y + height) >= AtlasPacker.Padding);
            // The OR keeps each bit set in any of the four numbers, so with a power-of-two
            // alignment one remainder of zero proves all four aligned.
            Assert.Equal(0, (slot.CellX | slot.CellY | slot.CellWidth | slot.CellHeight) % AtlasPacker.Alignment);
            Assert.True(slot.PageWidth <= MaxSide && slot.PageHeight <= MaxSide);
            // The source rectangle covers the picture's pixels exactly.
            Assert.Equal(slot.X, slot.Uv0.X * slot.PageWidth, 3);
            Assert.Equal(slot.Y, slot.Uv0.Y * slot.PageHeight, 3);
            Assert.Equal(slot.X + width, slot.Uv1.X * slot.PageWidth, 3);
            Assert.Equal(slot.Y + height, slot.Uv1.Y * slot.PageHeight, 3);
        }
        foreach (var page in slots.GroupBy(s => s.Page))
            AssertNoOverlap(page.ToList(), level: 0);
        Assert.Equal(3, packer.Pages);
    }

    [Theory]
    [MemberData(nameof(PictureSizes))]
    public void At_every_mip_level_each_picture_level_fits_in_its_cell_and_cells_stay_apart(int width, int height)
    {
        var packer = new AtlasPacker(Columns, Rows, MaxSide);
        // Exactly one page's worth, so the slots can be compared with each other below without
        // grouping them by page.
        var slots = Enumerable.Range(0, Columns * Rows).Select(_ => packer.Place(width, height)!.Value).ToList();
        var levels = Mipmaps.Layout(width, height, withLevels: true);

        // The loop has no limit of its own: it ends at the level where a cell has no width or
        // height left. All slots hold the same size of picture, so the first one speaks for them.
        for (var level = 0; ; level++)
        {
            var cell = AtlasCellPixels.AtLevel(slots[0], level);
            if (cell.Width == 0 || cell.Height == 0) break;
            // A small picture runs out of levels before its cell does (1 x 1 has nothing below
            // it), so its last level is used from there on.
            var picture = levels[Math.Min(level, levels.Length - 1)];
            foreach (var slot in slots)
            {
                // Down to level 3 the picture must start on a whole pixel: slot.X is divided as a
                // float, so an X that is no multiple of 8 would leave a fraction and fail the
                // comparison.
                var (x, y, w, h, padding) = AtlasCellPixels.AtLevel(slot, level);
                Assert.True(padding + picture.Width <= w && padding + picture.Height <= h, $"level {level}: the picture passes its cell");
                Assert.True(x + w <= Math.Max(1, slot.PageWidth >> level) && y + h <= Math.Max(1, slot.PageHeight >> level), $"level {level}: the cell passes the page");
                // Where the picture starts in its cell at this level is where its texture coordinates put it.
                if (level <= 3) Assert.Equal(slot.X / (float)(1 << level), x + padding);
            }
            AssertNoOverlap(slots, level);
        }
    }

    [Fact]
    public void A_freed_cell_takes_the_next_picture_and_an_emptied_page_goes()
    {
        var packer = new AtlasPacker(2, 1, MaxSide);
        var a = packer.Place(167, 234)!.Value;
        var b = packer.Place(167, 234)!.Value;
        var c = packer.Place(167, 234)!.Value;
        Assert.Equal(a.Page, b.Page);
        Assert.NotEqual(a.Page, c.Page);

        // Free tells whether the page went with the cell: b still sits on this page, so it stays,
        // while c is alone on its own and takes it along below.
        Assert.False(packer.Free(a));
        // The page of c has a free cell too, yet the gap on the earlier page must be filled first.
        var again = packer.Place(167, 234)!.Value;
        Assert.Equal((a.Page, a.CellX, a.CellY), (again.Page, again.CellX, again.CellY));

        Assert.True(packer.Free(c));
        Assert.Equal(1, packer.Pages);
        Assert.Throws<InvalidOperationException>(() => packer.Free(c));
    }

    [Fact]
    public void Pictures_drawn_at_another_step_go_to_pages_of_their_own_and_the_old_pages_go_once_replaced()
    {
        var packer = new AtlasPacker(Columns, Rows, MaxSide);
        var small = Enumerable.Range(0, 3).Select(_ => packer.Place(167, 234)!.Value).ToList();
        var large = Enumerable.Range(0, 3).Select(_ => packer.Place(250, 350)!.Value).ToList();

        Assert.Single(small.Select(s => s.Page).Distinct());
        Assert.Single(large.Select(s => s.Page).Distinct());
        Assert.NotEqual(small[0].Page, large[0].Page);
        Assert.Equal(2, packer.Pages);
        // Select is lazy, so the cells are freed while Assert.Equal walks the sequence; the page
        // count can only be checked after it. The third free empties the page.
        Assert.Equal(new[] { false, false, true }, small.Select(packer.Free));
        Assert.Equal(1, packer.Pages);
        Assert.Equal(large[0].Page, packer.Place(250, 350)!.Value.Page);
    }

    [Theory]
    [InlineData(250, 350, 256, false)] // the cell (272 x 368) is taller than a page may be
    [InlineData(4090, 10, 4096, false)]
    [InlineData(0, 10, 4096, false)]
    [InlineData(240, 240, 256, true)]
    public void A_picture_whose_cell_passes_the_largest_page_is_refused(int width, int height, int maxSide, bool placed)
    {
        // Five columns and four rows are asked for, but 240 x 240 must still be placed on a side
        // of 256, where two such pictures cannot sit side by side; the grid therefore has to
        // shrink to what fits.
        var slot = new AtlasPacker(Columns, Rows, maxSide).Place(width, height);

        Assert.Equal(placed, slot.HasValue);
        if (slot is { } s) Assert.True(s.PageWidth <= maxSide && s.PageHeight <= maxSide);
    }

    /// <summary>
    /// All slots must come from one page, as cells on different pages may have equal coordinates.
    /// </summary>
    private static void AssertNoOverlap(List<AtlasSlot> slots, int level)
    {
        for (var i = 0; i < slots.Count; i++)
            for (var j = i + 1; j < slots.Count; j++)
            {
                var a = AtlasCellPixels.AtLevel(slots[i], level);
                var b = AtlasCellPixels.AtLevel(slots[j], level);
                // Cells that merely touch count as apart, since X + Width is the first column past
                // a cell.
                var apart = a.X + a.Width <= b.X || b.X + b.Width <= a.X || a.Y + a.Height <= b.Y || b.Y + b.Height <= a.Y;
                Assert.True(apart, $"level {level}: cells {slots[i].Index} and {slots[j].Index} overlap");
            }
    }
}
