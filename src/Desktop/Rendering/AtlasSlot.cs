using System.Numerics;

namespace Ferrok.Desktop.Rendering;

/// <summary>
/// Where one picture sits in an atlas page: its cell (whose edge rows and columns repeat the
/// picture's own edge, so filtering at the picture's border never reaches a neighbour) and the
/// picture inside it, <see cref="AtlasPacker.Padding"/> pixels in from the cell's corner.
/// </summary>
public readonly record struct AtlasSlot(int Page, int Index, int CellX, int CellY, int CellWidth, int CellHeight,
    int Width, int Height, int PageWidth, int PageHeight)
{
    /// <summary>The picture's top-left pixel in the page.</summary>
    public int X => CellX + AtlasPacker.Padding;

    public int Y => CellY + AtlasPacker.Padding;

    /// <summary>The picture's top-left corner as a texture coordinate of the page.</summary>
    public Vector2 Uv0 => new(X / (float)PageWidth, Y / (float)PageHeight);

    /// <summary>The picture's bottom-right corner as a texture coordinate of the page.</summary>
    public Vector2 Uv1 => new((X + Width) / (float)PageWidth, (Y + Height) / (float)PageHeight);
}
