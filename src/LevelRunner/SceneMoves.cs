using Ferrok.Engine;
using Ferrok.Solitaire;
using Ferrok.Solitaire.Model;

namespace Ferrok.LevelRunner;

/// <summary>The card object a player would tap for a move of the rules model, in the scene that plays the same game.</summary>
public static class SceneMoves
{
    /// <summary>Null for a move that is no tap on a card (undo, more cards, a power-up, the end) or one the scene does not show.</summary>
    public static CardBehaviour? CardFor(LevelManager level, GameMove move) => move.Kind switch
    {
        MoveKind.Play => level._board?.View(move.Card),
        MoveKind.Draw => level._drawPile.Count > 0 ? level._drawPile.Peek() : null,
        MoveKind.Wild => StockCard(level, SuitType.Wild),
        MoveKind.Solo => StockCard(level, SuitType.RemoveSeven),
        _ => null,
    };

    /// <summary>The top card of a stock beside the board: the last one laid there that still takes taps.</summary>
    private static CardBehaviour? StockCard(LevelManager level, SuitType suit) =>
        level.CardObjects.LastOrDefault(c => c.CardInfo.Suit == suit && c.CardState == CardStateType.Tableau && c.TakesTaps && !level._tableau.Contains(c));
}
