using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The board the game controller holds (after its deal, or as it stands mid-game) as a
/// <see cref="SolverDeal"/>. Tableau index i of the deal is the controller's tableau card i, so a
/// solver move maps back onto the card object to tap.
/// </summary>
public static class SolverDealAdapter
{
    public static SolverDeal FromGame(LevelManager game)
    {
        var tableau = game._tableau;
        var indexById = new Dictionary<int, int>();
        for (var i = 0; i < tableau.Count; i++) indexById.TryAdd(tableau[i].CardInfo.LayoutInfo?.Id ?? -1, i);
        var cards = tableau.Select(card => ToSolverCard(card, indexById, game.FlipAllCards)).ToArray();
        // A removed object on the pile blocks the draws beneath it, as it blocks the tap.
        var draws = game._drawPile.TakeWhile(c => Component.Exists(c)).Select(c => c!.CardInfo.Value).ToArray();
        var below = game._discardPile.Skip(1).Select(RankOf).ToArray();
        return new SolverDeal(cards, draws, RankOf(game.currentCard), below);
    }

    /// <summary>The rules model's board as a deal; tableau index i is the model's tableau card i.</summary>
    public static SolverDeal FromModel(Model.GameModel game)
    {
        var tableau = game.Tableau;
        var slots = game.Setup.Slots;
        var indexBySlot = new Dictionary<int, int>();
        for (var i = 0; i < tableau.Count; i++)
            if (tableau[i].Slot >= 0) indexBySlot.TryAdd(tableau[i].Slot, i);
        var cards = tableau.Select(card => new SolverCard(card.Value, KindOf(card.Suit), card.HasChain,
            game.FlipAllCards || card.Slot < 0
                ? Array.Empty<int>()
                : slots.CoveredBy[card.Slot].Where(indexBySlot.ContainsKey).Select(s => indexBySlot[s]).Distinct().ToArray())).ToArray();
        var draws = game.DrawPile.Reverse().Select(c => c.Value).ToArray();
        var pile = game.DiscardPile;
        var below = pile.Take(Math.Max(0, pile.Count - 1)).Reverse().Select(RankOf).ToArray();
        return new SolverDeal(cards, draws, RankOf(game.Current), below);
    }

    private static SolverCardKind KindOf(SuitType suit) => suit switch
    {
        SuitType.Bonus => SolverCardKind.Bonus,
        SuitType.MoonCard => SolverCardKind.Moon,
        _ => SolverCardKind.Ordinary,
    };

    private static int RankOf(Model.ModelCard? card)
    {
        if (card == null) return SolverDeal.NoCard;
        if (card.Suit == SuitType.Wild) return SolverDeal.WildRank;
        return card.IsOrdinary ? card.Value : SolverDeal.NoCard;
    }

    private static SolverCard ToSolverCard(CardBehaviour card, Dictionary<int, int> indexById, bool allUncovered)
    {
        var info = card.CardInfo;
        var kind = info.Suit switch
        {
            SuitType.Bonus => SolverCardKind.Bonus,
            SuitType.MoonCard => SolverCardKind.Moon,
            _ => SolverCardKind.Ordinary,
        };
        // While flip-all is in force every card lies face up and takes taps, covered or not.
        var coveredBy = allUncovered || info.LayoutInfo == null
            ? Array.Empty<int>()
            : info.LayoutInfo.HiddenBy.Where(indexById.ContainsKey).Select(id => indexById[id]).Distinct().ToArray();
        return new SolverCard(info.Value, kind, card.HasChain, coveredBy);
    }

    private static int RankOf(CardBehaviour? card)
    {
        if (!Component.Exists(card)) return SolverDeal.NoCard;
        var info = card!.CardInfo;
        if (info.Suit == SuitType.Wild) return SolverDeal.WildRank;
        return Model.CardRules.IsOrdinary(info.Suit) ? info.Value : SolverDeal.NoCard;
    }
}
