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
        return info.Suit is >= SuitType.Hearts and <= SuitType.Spades ? info.Value : SolverDeal.NoCard;
    }
}
