using System.Numerics;

namespace Ferrok.Solitaire;

/// <summary>
/// The framing of the large-cards option: the camera closes in until this game's own tableau fills
/// the stage between the side columns, under the top bar and above the piles, which stand at the
/// view's lower edge and so grow with the board. The board's proportions stay as the layout has
/// them; it never comes out smaller than the ordinary framing.
/// </summary>
public static class LargeBoardFit
{
    /// <summary>
    /// The piles' strip in world units from the view's lower edge: their lift, a card's height and
    /// a gap above them.
    /// </summary>
    public const float PileStrip = 0.55f + 1.75f + 0.3f;

    /// <summary>
    /// Canvas units from the window's middle to the undo button's right edge and to the more-cards
    /// button's left edge (the bottom row, see <see cref="GameViewBuilder"/>), less a small gap.
    /// </summary>
    public const float PilesClearLeft = 470f - 125f - 10f, PilesClearRight = 400f - 160f - 10f;

    /// <summary>The camera's half-height and centre that fill the stage of a canvas of this size with <paramref name="board"/>.</summary>
    public static (float Size, Vector2 Centre) Frame(Vector2 canvas, BoardBounds board)
    {
        var across = (canvas.X - 2 * CameraFit.SideColumnWidth) / board.Width;
        var down = (canvas.Y - CameraFit.TopInset) / (board.Height + PileStrip);
        var piles = MathF.Min(board.PilesLeft < 0 ? PilesClearLeft / -board.PilesLeft : float.MaxValue, board.PilesRight > 0 ? PilesClearRight / board.PilesRight : float.MaxValue);
        var unit = MathF.Max(CameraFit.PixelsPerUnit(canvas), MathF.Min(MathF.Min(across, down), piles));
        var size = canvas.Y / (2 * unit);
        // The stage runs from the piles' strip up to the top bar; the board sits in its middle.
        var stageMiddle = (PileStrip + 2 * size - CameraFit.TopInset / unit) / 2;
        var viewBottom = board.CentreY - stageMiddle;
        return (size, new Vector2(board.CentreX, viewBottom + size));
    }
}
