using Ferrok.Engine;

namespace Ferrok.Solitaire;

public sealed partial class LevelManager
{
    /// <summary>
    /// After the camera was fitted to a window that changed shape during a game, the piles move to
    /// the bottom of the new frame and the wild and solo stacks to the right-hand column; the
    /// tableau keeps its place, which the fit already frames.
    /// </summary>
    /// <summary>The board the camera frames while the large-cards option is on; null for the ordinary framing.</summary>
    public BoardBounds? LargeBoard
    {
        get
        {
            if (!GameManager.Settings.LargeCards || _levelInfo?.Layout is not { } layout) return null;
            if (!ReferenceEquals(_framedLayout, layout)) (_framedLayout, _framedBounds) = (layout, BoardBounds.Of(layout));
            return _framedBounds;
        }
    }

    private LayoutInfo? _framedLayout;
    private BoardBounds _framedBounds;

    /// <summary>The camera framed for the game about to be laid out, so its piles stand where the frame has them.</summary>
    private void FitCameraToBoard() => CameraFit.Fit(Scene.Camera, LargeBoard);

    public void RefitBoard()
    {
        if (_levelInfo?.Layout is not { } layout) return;
        var pileY = ViewBottom + PileLift;
        layout.Discard.Y = pileY;
        _discardPostion = _discardPostion with { Y = pileY };
        foreach (var card in CardObjects)
        {
            var obj = card.Object;
            if (card.CardState is CardStateType.Draw or CardStateType.Discard)
            {
                if (card.CardInfo.LayoutInfo is { } slot) slot.Y = pileY;
                obj.Position = obj.Position with { Y = pileY };
            }
            else if (card.CardState == CardStateType.Tableau && card.CardInfo.Suit == SuitType.Wild)
                obj.Position = BesideBoard(WildAboveMiddle, obj.Position.Z);
            else if (card.CardState == CardStateType.Tableau && card.CardInfo.Suit == SuitType.RemoveSeven)
                obj.Position = BesideBoard(SoloAboveMiddle, obj.Position.Z);
        }
        MoveCountText(View.WildCardCountText, WildAboveMiddle);
        MoveCountText(View.Remove7CountText, SoloAboveMiddle);
    }

    private void MoveCountText(SceneObject? text, float up)
    {
        if (Exists(text)) text!.Position = BesideBoard(up, _wildCardZPosition.Z) + CountTextOffset;
    }
}
