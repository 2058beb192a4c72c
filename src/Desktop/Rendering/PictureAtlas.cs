using Ferrok.Desktop.Art;
using Microsoft.Xna.Framework.Graphics;

namespace Ferrok.Desktop.Rendering;

/// <summary>
/// The card pictures (faces, backs, the special cards and what lies on a card) share a few
/// mipmapped textures, one cell each, so a board of cards draws without a texture change between
/// them. Pages are made when a picture needs room and freed when their last picture goes (drawn
/// again at another step or in another look).
/// </summary>
public sealed class PictureAtlas : IDisposable
{
    /// <summary>Cells across and down a page: room for a board's cards at most window sizes.</summary>
    public const int Columns = 5, Rows = 4;

    private readonly GraphicsDevice _device;
    private readonly AtlasPacker _packer = new(Columns, Rows, PictureDrawer.MaxTextureSide);
    private readonly Dictionary<int, Texture2D> _pages = new();

    public PictureAtlas(GraphicsDevice device) => _device = device;

    /// <summary>The pixel bytes of every page, all mip levels.</summary>
    public long Bytes { get; private set; }

    public int Pages => _pages.Count;

    /// <summary>Whether a picture goes into the atlas: a plain, mipmapped picture of a card's catalogue size.</summary>
    public static bool Takes(PicturePixels pixels) =>
        pixels.SliceBorder == 0 && pixels.Levels.Length > 1 && IsCardSized(PictureCatalog.SizeOf(pixels.Name));

    private static bool IsCardSized(System.Numerics.Vector2 size) => size.X == CardFrame.Width && size.Y == CardFrame.Height;

    /// <summary>A cell for the picture and the page it is on (made now if new); null when it fits no page.</summary>
    public (AtlasSlot Slot, Texture2D Page)? Place(PicturePixels pixels)
    {
        if (_packer.Place(pixels.Width, pixels.Height) is not { } slot) return null;
        if (!_pages.TryGetValue(slot.Page, out var page))
        {
            page = new Texture2D(_device, slot.PageWidth, slot.PageHeight, true, SurfaceFormat.Color);
            _pages[slot.Page] = page;
            Bytes += BytesOf(slot);
        }
        return (slot, page);
    }

    /// <summary>Gives a picture's cell back; the page goes when it holds nothing else.</summary>
    public void Free(AtlasSlot slot)
    {
        if (!_packer.Free(slot)) return;
        _pages.Remove(slot.Page, out var page);
        page?.Dispose();
        Bytes -= BytesOf(slot);
    }

    private static long BytesOf(AtlasSlot slot)
    {
        var levels = Mipmaps.Layout(slot.PageWidth, slot.PageHeight, withLevels: true);
        return levels[^1].Offset + (long)levels[^1].Bytes;
    }

    public void Dispose()
    {
        foreach (var page in _pages.Values) page.Dispose();
        _pages.Clear();
    }
}
