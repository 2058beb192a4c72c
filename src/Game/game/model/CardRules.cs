namespace Ferrok.Solitaire.Model;

/// <summary>What a tap on a card does under the rules.</summary>
public enum TapKind
{
    /// <summary>The rules take nothing (a wild or solo card already played, a stray tap).</summary>
    None,

    /// <summary>The card is turned away; the view punches it.</summary>
    Refuse,

    /// <summary>The card goes to the discard pile (a matching play, or a solo card's pick).</summary>
    Clear,

    /// <summary>The top of the draw pile is turned onto the discard pile.</summary>
    Draw,

    /// <summary>Two moon cards face up: one tap takes both.</summary>
    MoonPair,

    CollectBonus,

    /// <summary>A moon card met by the wild card on the discard pile: every moon card is dealt with.</summary>
    WildOnMoon,

    /// <summary>A solo card beside the board starts its run.</summary>
    Solo,

    /// <summary>A wild card beside the board goes onto the discard pile.</summary>
    Wild,
}

/// <summary>What the rules need to know of a tapped card and the board around it.</summary>
/// <param name="OnBoard">On the tableau, or a wild or solo card lying beside it.</param>
/// <param name="Matches">The card's rank meets the current card.</param>
/// <param name="AutoCount">The cards a running solo card still has to clear (0: the player tapped).</param>
public readonly record struct TapFacts(
    SuitType Suit,
    bool OnBoard,
    bool IsDrawTop,
    bool Matches,
    bool CanRemoveMoonPair,
    bool DiscardTopIsWild,
    int AutoCount = 0);

/// <summary>What a deal does with the player's wild and solo cards.</summary>
/// <param name="WildGift">Wild cards given before the wild card's tutorial.</param>
/// <param name="SoloGift">Solo cards given before the solo card's tutorial.</param>
/// <param name="ShowWild">The wild cards lie beside the board this game.</param>
/// <param name="ShowSolo">The solo cards lie beside the board this game.</param>
public readonly record struct StockDeal(int WildGift, int SoloGift, bool ShowWild, bool ShowSolo);

/// <summary>
/// The rules of the card game as functions of plain values. The game on screen and the model both ask
/// these, so a rule is written once and both follow it alike.
/// </summary>
public static class CardRules
{
    /// <summary>The most cards one solo card takes off the tableau.</summary>
    public const int SoloCount = 7;

    // Seconds between the steps of a solo run: tap to first pick, pick to its clearing, clearing to the next pick.
    public const double SoloFirstPick = 0.1;
    public const double SoloPickToClear = 1.0;
    public const double SoloClearToPick = 0.5;

    /// <summary>Cards in one bought batch of extra draw cards, and how many batches a game may buy.</summary>
    public const int ExtraBatchSize = 5;

    public const int MostExtraBatches = 10;

    /// <summary>Streak milestones that complete the streak goal.</summary>
    public const int StreakGoalMilestones = 3;

    /// <summary>A bomb counts down from this many seconds once it shows, a little after its card turns up.</summary>
    public const double BombSeconds = 30;

    public const double BombShowDelay = 0.4;

    /// <summary>Seconds the add-time power-up puts on the time goal.</summary>
    public const int AddedSeconds = 60;

    /// <summary>The price of a power-up (a negative amount): free while the player holds one in stock.</summary>
    public static int PowerUpPrice(PowerUpTypes powerUp, int stock) => stock > 0 ? 0 : -PowerUpListPrice(powerUp);

    /// <summary>What a power-up costs when the player holds none of it.</summary>
    public static int PowerUpListPrice(PowerUpTypes powerUp) => powerUp switch
    {
        PowerUpTypes.FlipAllCards => 2500,
        PowerUpTypes.DoubleScore => 5000,
        PowerUpTypes.RemoveChains => 5000,
        PowerUpTypes.RemoveReds => 3500,
        PowerUpTypes.RemoveBlacks => 3500,
        PowerUpTypes.RemoveMoon => 5000,
        PowerUpTypes.AddTime => 4000,
        _ => 5000,
    };

    /// <summary>The most wild or solo cards lying beside the board at once.</summary>
    public const int StockCardsShown = 5;

    /// <summary>The one-off gifts that come before the wild and solo cards' tutorials, and which of them lie beside the board.</summary>
    public static StockDeal Stock(int currentLevel, int completedLevel, Tutorials seen) => new(
        currentLevel >= 5 && !seen.HasFlag(Tutorials.WildCard) ? 5 : 0,
        currentLevel >= 10 && !seen.HasFlag(Tutorials.SoloCard) ? 1 : 0,
        completedLevel > 4 || currentLevel > 4,
        completedLevel > 9 || currentLevel > 9);

    /// <summary>Ranks form a ring: neighbours differ by one, and Ace (14) meets Two across the gap of 12.</summary>
    public static bool AreNeighbours(int value, int other)
    {
        var difference = Math.Abs(value - other);
        return difference == 1 || difference == 12;
    }

    /// <summary>A card of the value may be played onto the target: a neighbour, or anything onto a wild card.</summary>
    public static bool Matches(int value, SuitType targetSuit, int targetValue) =>
        targetSuit == SuitType.Wild || AreNeighbours(value, targetValue);

    /// <summary>The four suits of ranked cards (not the bonus, moon, wild or solo kinds).</summary>
    public static bool IsOrdinary(SuitType suit) => suit is >= SuitType.Hearts and <= SuitType.Spades;

    /// <summary>Kinds that are never played by matching.</summary>
    public static bool IsSpecialKind(SuitType suit) =>
        suit is SuitType.Bonus or SuitType.MoonCard or SuitType.Wild or SuitType.RemoveSeven;

    /// <summary>Kinds that never become the current card.</summary>
    public static bool IsPrizeKind(SuitType suit) =>
        suit is SuitType.Bonus or SuitType.MoonCard or SuitType.RemoveSeven;

    /// <summary>Cards that make the missed-play check after a draw point at them.</summary>
    public static bool CanBeMissed(SuitType suit) => suit is not (SuitType.Bonus or SuitType.MoonCard);

    /// <summary>The rules of a tap, in the order they are asked.</summary>
    public static TapKind Classify(in TapFacts tap)
    {
        var clearing = tap.AutoCount >= 1
            ? tap.Suit != SuitType.MoonCard
            : tap.OnBoard && tap.Matches && !IsSpecialKind(tap.Suit);
        if (clearing) return TapKind.Clear;
        if (tap.OnBoard && !IsSpecialKind(tap.Suit)) return TapKind.Refuse;
        if (tap.IsDrawTop) return TapKind.Draw;
        if (tap.Suit == SuitType.MoonCard && tap.CanRemoveMoonPair) return TapKind.MoonPair;
        if (tap.Suit == SuitType.Bonus) return TapKind.CollectBonus;
        if (tap.Suit == SuitType.MoonCard && tap.DiscardTopIsWild) return TapKind.WildOnMoon;
        if (tap.Suit == SuitType.MoonCard) return TapKind.Refuse;
        // Wild and solo cards are played from beside the board only; one lying on the discard pile is done.
        if (!tap.OnBoard) return TapKind.None;
        return tap.Suit switch
        {
            SuitType.RemoveSeven => TapKind.Solo,
            SuitType.Wild => TapKind.Wild,
            _ => TapKind.None,
        };
    }

    /// <summary>The streak bonus of a run's length, in card-match units (0: no milestone).</summary>
    public static int StreakMilestone(int streak) => streak switch
    {
        5 => 2,
        10 => 3,
        15 => 4,
        20 => 5,
        _ => 0,
    };

    /// <summary>Milestones up to fifteen count toward the streak goal; the twentieth pays but counts no more.</summary>
    public static bool CountsTowardStreakGoal(int streak) => StreakMilestone(streak) > 0 && streak < 20;

    /// <summary>What the undo with the given number costs (negative): each one costs one unit more than the last.</summary>
    public static int UndoPrice(int unitPrice, int undoNumber) => unitPrice * undoNumber;

    /// <summary>A cost the balance can pay without going below zero.</summary>
    public static bool CanAfford(int balance, int price) => (long)balance + price >= 0;

    /// <summary>What the batch of extra cards costs (negative), where the count is the batches bought so far plus one.</summary>
    public static int MoreCardsPrice(int unitPrice, int additionalCardCount) => additionalCardCount * unitPrice;

    /// <summary>Another batch may be bought while no more than ten have been.</summary>
    public static bool CanBuyMoreCards(int additionalCardCount) => additionalCardCount <= MostExtraBatches;

    /// <summary>The time bonus of a win after the elapsed seconds, or null when the time goal was missed.</summary>
    public static int? TimeBonus(int timeGoal, double elapsedSeconds, int unitBonus) =>
        elapsedSeconds < timeGoal ? Math.Max(0, (timeGoal - (int)elapsedSeconds) * unitBonus) : null;
}
