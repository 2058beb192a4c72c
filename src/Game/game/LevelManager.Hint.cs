using Ferrok.Engine;
using System.Numerics;
using Ferrok.Solitaire.Model;

namespace Ferrok.Solitaire;

public sealed partial class LevelManager
{
    /// <summary>The hint's bounce, in percent of the card's size: larger and quicker than the swell of a refused tap.</summary>
    private static readonly Vector3 HintSwell = new(25f, 25f, 0);
    private const float HintBounceSeconds = 0.9f;

    /// <summary>The card the last hint pointed at; none until the first hint of a game.</summary>
    internal CardBehaviour? _lastHint;

    /// <summary>
    /// The hint button and H: the card to tap next bounces, free, and nothing of the game
    /// changes (no coins, no streak, no clock). It is the next move of a winning line when the solver
    /// finds one in time; otherwise a card that plays now, else the draw pile. Returns that card.
    /// </summary>
    public CardBehaviour? ShowHint()
    {
        if (!IsGameOn || Cover.IsCovered || _autoCount > 0 || GameManager.IsDialogEnabled || Clock.Now < _delayGameUntil) return null;
        var card = NextMoveOfWinningLine() ?? PlayableCard();
        if (card == null) return null;
        _lastHint = card;
        Tweens.PunchScale(card.Object, HintSwell, HintBounceSeconds);
        // Once more after the first bounce, so a glance away does not miss it.
        StartCoroutine(BounceAgainAfter(card, HintBounceSeconds + 0.15f));
        AudioHelper.PlaySoundFX(View.BtnPressAudio);
        return card;
    }

    private System.Collections.IEnumerator BounceAgainAfter(CardBehaviour card, float time)
    {
        yield return Wait.Seconds(time);
        if (Exists(card) && card.TakesTaps) Tweens.PunchScale(card.Object, HintSwell, HintBounceSeconds);
    }

    private CardBehaviour? NextMoveOfWinningLine()
    {
        if (_board is not { } board) return null;
        var result = DealSolver.Solve(SolverDealAdapter.FromModel(board.Model));
        if (!result.IsWinnable || result.Line.Count == 0) return null;
        var move = result.Line[0];
        return move.Kind == SolverMoveKind.Draw ? DrawTopCard() : board.View(board.Model.Tableau[move.Card]);
    }

    /// <summary>A card that plays on the current one, a bonus card or a moon pair to take, else the draw pile.</summary>
    private CardBehaviour? PlayableCard()
    {
        if (_board is not { } board) return null;
        var model = board.Model;
        var open = model.Tableau.Where(c => c.IsOpen || (c.FaceUp && model.FlipAllCards)).ToList();
        var card = open.FirstOrDefault(c => c.IsOrdinary && model.IsValidMove(c))
            ?? open.FirstOrDefault(c => c.Suit == SuitType.Bonus)
            ?? (model.CanRemoveMoonCard() ? open.FirstOrDefault(c => c.Suit == SuitType.MoonCard) : null);
        return board.View(card) ?? DrawTopCard();
    }

    private CardBehaviour? DrawTopCard() => _drawPile.Count > 0 && Exists(_drawPile.Peek()) ? _drawPile.Peek() : null;
}
