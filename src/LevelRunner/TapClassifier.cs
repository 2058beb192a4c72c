/*
 * Tells what a tap did by comparing the game before and after it. The constructor must run before
 * the tap, and copies counts and card facts as values, since the tap changes the level and card
 * themselves. After is then called with the same level and card, and returns the first kind whose
 * change it finds.
 */
using Ferrok.Solitaire;

namespace Ferrok.LevelRunner;

/// <summary>The game's state just before a tap, and what the tap did judged from the change.</summary>
public readonly struct TapClassifier
{
    private readonly SuitType _suit;
    private readonly CardStateType _state;
    private readonly bool _inTableau;
    private readonly bool _hadChain;
    private readonly int _drawCount;
    private readonly int _discardCount;
    private readonly int _tableauCount;
    private readonly int _autoCount;
    private readonly int _tweens;

    public TapClassifier(LevelManager level, CardBehaviour card)
    {
        _suit = card.CardInfo.Suit;
        _state = card.CardState;
        _inTableau = level._tableau.Contains(card);
        _hadChain = card.HasChain;
        _drawCount = level._drawPile.Count;
        _discardCount = level._discardPile.Count;
        _tableauCount = level._tableau.Count;
        _autoCount = level._autoCount;
        _tweens = level.Scene.Tweens.Count;
    }

    public CardStateType StateBefore => _state;

    public TapKind After(LevelManager level, CardBehaviour card)
    {
        // The order decides when several things changed: a draw pile going from 20 to 19 gives
        // Draw even if the tableau shrank too. New tweens count last, when no check above matched.
        if (level._autoCount > _autoCount) return TapKind.Solo;
        if (level._drawPile.Count < _drawCount) return TapKind.Draw;
        if (_suit == SuitType.Wild && card.CardState == CardStateType.Discard && !_inTableau) return TapKind.Wild;
        if (level._tableau.Count < _tableauCount) return Removed();
        if (_hadChain && _inTableau && level._discardPile.Count < _discardCount) return TapKind.Chain;
        return level.Scene.Tweens.Count > _tweens ? TapKind.Punch : TapKind.Ignored;
    }

    private TapKind Removed() => _suit switch
    {
        SuitType.Bonus => TapKind.Bonus,
        SuitType.MoonCard => TapKind.Moon,
        _ => TapKind.Play,
    };
}
