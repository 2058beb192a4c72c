using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The card-pick game's rules: opening pays the completion reward, the grid holds 12 coin cards worth
/// 4000 coins in all and 4 end cards, and the first end card stops the picking. Every payment is saved
/// at once, so nothing waits for a later save.
/// </summary>
public sealed class MiniGameManager : IScreenLogic<MiniGameState, MiniGameIntent>
{
    public const int CompletionAmount = 2500;
    public const int TotalCardPrize = 4000;
    public const int CardCount = 16;
    public const int EndCardCount = 4;
    public const int LevelsPerWorld = 32;

    private readonly IRandom _random;
    private readonly int _cardBackCount;
    private MiniGameCard[] _cards = Array.Empty<MiniGameCard>();

    /// <param name="cardBackCount">How many card backs the view has, one per world.</param>
    public MiniGameManager(IRandom random, int cardBackCount = 3)
    {
        _random = random;
        _cardBackCount = Math.Max(1, cardBackCount);
        State = Closed(0, 0);
    }

    public MiniGameState State { get; private set; }

    /// <summary>The card-pick game follows a won level in which all three goals were met.</summary>
    public static bool IsOffered(bool won, bool completionGoal, bool timeGoal, bool streakGoal) =>
        won && completionGoal && timeGoal && streakGoal;

    /// <summary>
    /// A new showing: the completion reward is paid (and saved) before any pick. While a showing is
    /// still on, opening again changes nothing, so one won level pays its reward once.
    /// </summary>
    public MiniGameState Open()
    {
        if (State.Phase != MiniGamePhase.Closed) return State;
        _cards = Array.Empty<MiniGameCard>();
        var level = GameManager.Player.CurrentLevel;
        State = new MiniGameState(MiniGamePhase.Intro, _cards, 0, CompletionAmount, CardBackIndex(level), BackgroundIndex(level), 0);
        Pay(CompletionAmount);
        return State;
    }

    public MiniGameState Handle(MiniGameIntent intent)
    {
        State = (State.Phase, intent.Action) switch
        {
            (MiniGamePhase.Intro, MiniGameAction.Play) => Deal(),
            (MiniGamePhase.Intro, MiniGameAction.Skip) => Skip(),
            (MiniGamePhase.Picking, MiniGameAction.Pick) => Pick(intent.Index),
            (MiniGamePhase.Ended, MiniGameAction.Close) => State with { Phase = MiniGamePhase.Closed },
            _ => State,
        };
        return State;
    }

    /// <summary>The world's card back; a world beyond the backs draws one at random.</summary>
    public int CardBackIndex(int currentLevel)
    {
        var index = currentLevel / LevelsPerWorld;
        return index < _cardBackCount && index >= 0 ? index : _random.Range(0, _cardBackCount);
    }

    /// <summary>Background 1 or 2 for the second and third worlds, 0 for any other.</summary>
    public static int BackgroundIndex(int currentLevel) => (currentLevel / LevelsPerWorld) switch
    {
        1 => 1,
        2 => 2,
        _ => 0,
    };

    private MiniGameState Deal()
    {
        var deck = new Deck(_random, null, null, null, CardCount, EndCardCount, TotalCardPrize);
        _cards = deck.GetDeck().Select(c => new MiniGameCard(c.Value, c.Suit != SuitType.MinGameBonus, false)).ToArray();
        return State with { Phase = MiniGamePhase.Picking, Cards = _cards.ToArray() };
    }

    private MiniGameState Skip()
    {
        GameManager.AnalyticsLogEvent("SkipMiniGame");
        return State with { Phase = MiniGamePhase.Closed };
    }

    private MiniGameState Pick(int index)
    {
        if (index < 0 || index >= _cards.Length || _cards[index].FaceUp) return State;
        var card = _cards[index];
        _cards[index] = card with { FaceUp = true };
        if (card.IsEnd)
        {
            for (var i = 0; i < _cards.Length; i++) _cards[i] = _cards[i] with { FaceUp = true };
            return State with { Phase = MiniGamePhase.Ended, Cards = _cards.ToArray(), LastPicked = 0 };
        }
        Pay(card.Value);
        return State with { Cards = _cards.ToArray(), LastPicked = card.Value };
    }

    private void Pay(int amount)
    {
        BonusGrant.Coins(amount);
        State = State with { LevelScore = Saturating.Add(State.LevelScore, amount) };
    }

    private static MiniGameState Closed(int back, int background) =>
        new(MiniGamePhase.Closed, Array.Empty<MiniGameCard>(), 0, CompletionAmount, back, background, 0);
}
