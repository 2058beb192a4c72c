namespace Ferrok.Desktop.Rendering;

/// <summary>
/// Places pictures in atlas pages: a page is a grid of equal cells, one picture a cell, so pictures
/// of one size (the card pictures at the window's step) share a page and a freed cell takes the next
/// picture of that size. A picture of another size (drawn at another step) goes to pages of its own
/// cell size. Cells sit on multiples of <see cref="Alignment"/>, so each mip level up to the third
/// halves a cell onto whole pixels and keeps a pixel of padding round the picture.
/// </summary>
public sealed class AtlasPacker
{
    /// <summary>Pixels round each picture that repeat its edge.</summary>
    public const int Padding = 8;

    /// <summary>What every cell's side and corner are a multiple of.</summary>
    public const int Alignment = 8;

    private readonly int _columns;
    private readonly int _rows;
    private readonly int _maxSide;
    private readonly Dictionary<int, Page> _pages = new();
    private int _nextPage;

    /// <param name="columns">Cells across a page (fewer when the page would pass <paramref name="maxSide"/>).</param>
    /// <param name="rows">Cells down a page (the same).</param>
    /// <param name="maxSide">The largest page side.</param>
    public AtlasPacker(int columns, int rows, int maxSide)
    {
        if (columns < 1 || rows < 1 || maxSide < 1) throw new ArgumentOutOfRangeException(nameof(columns));
        _columns = columns;
        _rows = rows;
        _maxSide = maxSide;
    }

    /// <summary>Pages that hold at least one picture.</summary>
    public int Pages => _pages.Count;

    /// <summary>The cell a picture of this size takes: the picture and its padding, rounded up to the alignment.</summary>
    public static (int Width, int Height) CellOf(int width, int height) => (Align(width + 2 * Padding), Align(height + 2 * Padding));

    /// <summary>
    /// A free cell for a picture of this size, on the first page of its cell size with room or on a
    /// new page; null when one cell of that size would not fit in a page.
    /// </summary>
    public AtlasSlot? Place(int width, int height)
    {
        if (width < 1 || height < 1) return null;
        var (cellWidth, cellHeight) = CellOf(width, height);
        var columns = Math.Min(_columns, _maxSide / cellWidth);
        var rows = Math.Min(_rows, _maxSide / cellHeight);
        if (columns < 1 || rows < 1) return null;
        var (id, page) = PageWithRoom(cellWidth, cellHeight) ?? NewPage(cellWidth, cellHeight, columns, rows);
        var index = Array.IndexOf(page.Used, false);
        page.Used[index] = true;
        page.Count++;
        return new AtlasSlot(id, index, index % page.Columns * cellWidth, index / page.Columns * cellHeight, cellWidth, cellHeight,
            width, height, page.Columns * cellWidth, page.Rows * cellHeight);
    }

    /// <summary>Gives the slot's cell back; true when its page holds nothing any more (and is gone).</summary>
    public bool Free(AtlasSlot slot)
    {
        if (!_pages.TryGetValue(slot.Page, out var page) || !page.Used[slot.Index])
            throw new InvalidOperationException($"cell {slot.Index} of atlas page {slot.Page} is not in use");
        page.Used[slot.Index] = false;
        if (--page.Count > 0) return false;
        _pages.Remove(slot.Page);
        return true;
    }

    private (int, Page)? PageWithRoom(int cellWidth, int cellHeight)
    {
        (int, Page)? found = null;
        foreach (var (id, page) in _pages)
            if (page.CellWidth == cellWidth && page.CellHeight == cellHeight && page.Count < page.Used.Length && (found == null || id < found.Value.Item1))
                found = (id, page);
        return found;
    }

    private (int, Page) NewPage(int cellWidth, int cellHeight, int columns, int rows)
    {
        var page = new Page(cellWidth, cellHeight, columns, rows);
        var id = _nextPage++;
        _pages[id] = page;
        return (id, page);
    }

    private static int Align(int value) => (value + Alignment - 1) / Alignment * Alignment;

    private sealed class Page(int cellWidth, int cellHeight, int columns, int rows)
    {
        public int CellWidth { get; } = cellWidth;
        public int CellHeight { get; } = cellHeight;
        public int Columns { get; } = columns;
        public int Rows { get; } = rows;
        public bool[] Used { get; } = new bool[columns * rows];
        public int Count { get; set; }
    }
}
