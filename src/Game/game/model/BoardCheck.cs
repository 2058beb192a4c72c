namespace Ferrok.Solitaire.Model;

/// <summary>
/// Whether a board read from outside (a saved game) is one the rules can play on: every reference in range,
/// every card in at most one pile and in the place its pile says, the counts and times sane. A board that
/// passes may still be an odd position, but it cannot throw or corrupt the game.
/// </summary>
public static class BoardCheck
{
    /// <summary>More cards than any game deals: two decks and the stock cards beside the board, many times over.</summary>
    public const int MostCards = 1000;

    /// <summary>What is wrong with the board, or null when it can be played on.</summary>
    public static string? Problem(BoardState board, int slotCount, int faceCount, double now)
    {
        var cards = board.Cards;
        if (cards.Count > MostCards) return "too many cards";
        if (!double.IsFinite(now) || now < 0) return "the game time";
        if (board.TimerStart is { } start && (!double.IsFinite(start) || start > now)) return "the clock's start";
        if (board.HasWon || board.GameEnded) return "the game has ended";
        if (board.Streak < 0 || board.StreakGoalCount < 0 || board.UndoCount < 0 || board.AutoCount < 0 || board.AdditionalCardCount < 1
            || board.TimeGoal < 0 || board.WildCardsShown < 0 || board.SoloCardsShown < 0) return "a count";
        for (var id = 0; id < cards.Count; id++)
            if (CardProblem(cards[id], slotCount, faceCount) is { } problem) return $"card {id}: {problem}";
        var seen = new bool[cards.Count];
        var slots = new bool[slotCount];
        foreach (var id in board.Tableau)
        {
            if (Claim(id, seen) is { } problem) return "tableau: " + problem;
            var card = cards[id];
            if (card.Place != CardPlace.Tableau || card.Slot < 0 || slots[card.Slot]) return $"tableau: card {id} is not on a slot of its own";
            slots[card.Slot] = true;
        }
        if (PileProblem(board.DrawPile, cards, seen, CardPlace.Draw, allowsGaps: false) is { } draw) return "draw pile: " + draw;
        if (PileProblem(board.DiscardPile, cards, seen, CardPlace.Discard, allowsGaps: true) is { } discard) return "discard pile: " + discard;
        if (!IsCardOrNone(board.Current, cards.Count) || !IsCardOrNone(board.CardBeforeWild, cards.Count)) return "the current card";
        if (board.ExtraDeck is { } deck && (deck.Length > MostCards || deck.Any(f => f < 0 || f >= faceCount))) return "the second deck";
        if (board.ExtraDeckIndex < 0 || board.ExtraDeckIndex > (board.ExtraDeck?.Length ?? 0)) return "the second deck's count";
        return null;
    }

    private static string? CardProblem(BoardCard card, int slotCount, int faceCount)
    {
        if (!Enum.IsDefined(card.Suit) || !Enum.IsDefined(card.Place)) return "its suit or place";
        if (card.Face < -1 || card.Face >= faceCount) return "its face";
        if (card.Slot < -1 || card.Slot >= slotCount) return "its slot";
        if (card.Value < 0 || card.Value > 1_000_000) return "its value";
        if (card.BombDeadline is { } deadline && !double.IsFinite(deadline)) return "its bomb";
        if (card.BombSecondsLeft is { } left && (!double.IsFinite(left) || left < 0)) return "its bomb";
        return null;
    }

    private static string? PileProblem(List<int> pile, List<BoardCard> cards, bool[] seen, CardPlace place, bool allowsGaps)
    {
        foreach (var id in pile)
        {
            if (id == -1 && allowsGaps) continue;
            if (Claim(id, seen) is { } problem) return problem;
            if (cards[id].Place != place) return $"card {id} lies elsewhere";
        }
        return null;
    }

    private static string? Claim(int id, bool[] seen)
    {
        if (id < 0 || id >= seen.Length) return $"no card {id}";
        if (seen[id]) return $"card {id} lies twice";
        seen[id] = true;
        return null;
    }

    private static bool IsCardOrNone(int id, int count) => id >= -1 && id < count;
}
