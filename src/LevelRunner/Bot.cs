using Ferrok.Solitaire;
using Ferrok.Solitaire.Model;

namespace Ferrok.LevelRunner;

/// <summary>
/// The simple player: a playable face-up tableau card, the one that frees most cards first; a wild
/// or solo card from stock when nothing plays; else the draw pile. Null: nothing is left to do.
/// </summary>
public static class Bot
{
    public static CardBehaviour? Choose(LevelManager level)
    {
        return Prize(level) ?? BestPlay(level) ?? StockCard(level) ?? DrawTop(level);
    }

    /// <summary>Bonus cards cost nothing, and a face-up pair of moon cards leaves at one tap.</summary>
    private static CardBehaviour? Prize(LevelManager level)
    {
        foreach (var card in level._tableau)
        {
            if (!IsOpen(card)) continue;
            if (card.CardInfo.Suit == SuitType.Bonus) return card;
            if (card.CardInfo.Suit == SuitType.MoonCard && (level.CanRemoveMoonCard() || IsWildCurrent(level))) return card;
        }
        return null;
    }

    private static CardBehaviour? BestPlay(LevelManager level)
    {
        CardBehaviour? best = null;
        var bestRank = int.MinValue;
        foreach (var card in level._tableau)
        {
            if (!IsOpen(card) || !IsOrdinary(card) || !level.IsValidMove(card, level.currentCard)) continue;
            var rank = Rank(level, card);
            if (rank <= bestRank) continue;
            best = card;
            bestRank = rank;
        }
        return best;
    }

    /// <summary>Cards freed first; among equals an unchained card (a chain costs the discard card), then a bomb.</summary>
    private static int Rank(LevelManager level, CardBehaviour card)
    {
        var rank = Uncovers(level, card) * 4;
        if (!card.HasChain) rank += 2;
        if (card.EnableBomb) rank += 1;
        return rank;
    }

    /// <summary>How many cards would lose their last cover if this card left.</summary>
    internal static int Uncovers(LevelManager level, CardBehaviour card)
    {
        var id = card.CardInfo.LayoutInfo?.Id ?? -1;
        var count = 0;
        foreach (var other in level._tableau)
        {
            var hiddenBy = other.CardInfo.LayoutInfo?.HiddenBy;
            if (other == card || hiddenBy == null || !hiddenBy.Contains(id)) continue;
            if (!hiddenBy.Any(cover => cover != id && OnTableau(level, cover))) count++;
        }
        return count;
    }

    private static bool OnTableau(LevelManager level, int id)
    {
        foreach (var card in level._tableau)
            if (card.CardInfo.LayoutInfo?.Id == id) return true;
        return false;
    }

    /// <summary>
    /// A wild card when a face-up card could take it, a solo card when any card is face up; only while the
    /// profile still holds one (a solo sequence that ends early leaves its spent card beside the board).
    /// </summary>
    private static CardBehaviour? StockCard(LevelManager level)
    {
        var open = level._tableau.Any(c => IsOpen(c) && IsOrdinary(c));
        if (!open) return null;
        var player = GameManager.Player;
        var wild = player.WildCards > 0 ? StockOf(level, SuitType.Wild) : null;
        return wild ?? (player.RemoveCards > 0 ? StockOf(level, SuitType.RemoveSeven) : null);
    }

    private static CardBehaviour? StockOf(LevelManager level, SuitType suit) =>
        level.CardObjects.FirstOrDefault(c => c.CardInfo.Suit == suit && c.CardState == CardStateType.Tableau);

    private static CardBehaviour? DrawTop(LevelManager level) =>
        level._drawPile.Count > 0 ? level._drawPile.Peek() : null;

    private static bool IsWildCurrent(LevelManager level) =>
        level._discardPile.Count > 0 && level._discardPile.Peek()?.CardInfo.Suit == SuitType.Wild;

    private static bool IsOpen(CardBehaviour card) => card.IsFaceShowing && !card.IsHidden;

    private static bool IsOrdinary(CardBehaviour card) => CardRules.IsOrdinary(card.CardInfo.Suit);
}
