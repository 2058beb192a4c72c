using Ferrok.Solitaire;
using Ferrok.Solitaire.Model;

namespace Ferrok.LevelRunner;

/// <summary>
/// The simple player on the model: a bonus card or a pair of moon cards; else the playable face-up
/// card that frees most cards; a wild or solo card when nothing plays; else a draw. Null: nothing is left to do.
/// </summary>
public static class ModelBot
{
    public static GameMove? Choose(GameModel game) => Prize(game) ?? BestPlay(game) ?? StockCard(game) ?? DrawTop(game);

    private static GameMove? Prize(GameModel game)
    {
        foreach (var card in game.Tableau)
        {
            if (!card.IsOpen) continue;
            if (card.Suit == SuitType.Bonus) return GameMove.Play(card.Id);
            if (card.Suit == SuitType.MoonCard && (game.CanRemoveMoonCard() || game.DiscardTop is { Suit: SuitType.Wild })) return GameMove.Play(card.Id);
        }
        return null;
    }

    private static GameMove? BestPlay(GameModel game)
    {
        ModelCard? best = null;
        var bestRank = int.MinValue;
        var current = game.Current;
        foreach (var card in game.Tableau)
        {
            if (!card.IsOpen || !card.IsOrdinary || !GameModel.IsValidMove(card, current)) continue;
            var rank = Rank(game, card);
            if (rank <= bestRank) continue;
            best = card;
            bestRank = rank;
        }
        return best == null ? null : GameMove.Play(best.Id);
    }

    /// <summary>Cards freed first; among equals an unchained card (a chain costs the discard card), then a bomb.</summary>
    private static int Rank(GameModel game, ModelCard card)
    {
        var rank = Uncovers(game, card) * 4;
        if (!card.HasChain) rank += 2;
        if (card.BombArmed) rank += 1;
        return rank;
    }

    /// <summary>How many cards would lose their last cover if this card left.</summary>
    public static int Uncovers(GameModel game, ModelCard card)
    {
        if (card.Slot < 0) return 0;
        var slots = game.Setup.Slots;
        var count = 0;
        foreach (var covered in slots.Covers[card.Slot])
        {
            if (game.CardAt(covered) == null) continue;
            if (OnlyCover(game, slots.CoveredBy[covered], card.Slot)) count++;
        }
        return count;
    }

    private static bool OnlyCover(GameModel game, int[] covers, int slot)
    {
        foreach (var other in covers)
            if (other != slot && game.CardAt(other) != null) return false;
        return true;
    }

    /// <summary>A wild card, else a solo card, while the profile still holds one and a face-up card could use it.</summary>
    private static GameMove? StockCard(GameModel game)
    {
        if (!game.Tableau.Any(c => c.IsOpen && c.IsOrdinary)) return null;
        var player = game.Player;
        if (player.WildCards > 0 && game.WildCardsShown > 0) return GameMove.Wild;
        if (player.RemoveCards > 0 && game.SoloCardsShown > 0) return GameMove.Solo;
        return null;
    }

    private static GameMove? DrawTop(GameModel game) => game.DrawTop != null ? GameMove.Draw : null;
}
