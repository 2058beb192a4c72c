namespace Ferrok.Solitaire;

/// <summary>One quest and its progress, as drawn from the quest file and kept in the profile.</summary>
public sealed class Quest
{
    private int _numberCompleted;

    public string? Description { get; set; }
    public QuestType QuestType { get; set; }
    public SuitType Suit { get; set; }
    public int MinCardsRemaining { get; set; }
    public bool MustWin { get; set; }

    /// <summary>Progress shown to the player never runs past the goal; the stored count may.</summary>
    public int NumberCompleted
    {
        get => Math.Min(_numberCompleted, Total);
        set => _numberCompleted = value;
    }

    public DateTime? StartTime { get; set; }
    public int QuestNumber { get; set; }
    public int Total { get; set; } = 2;
    public int DurationMinutes { get; set; }
    public int RewardAmount { get; set; } = 250;
    public float RewardMultipler { get; set; }

    public bool IsComplete => _numberCompleted >= Total;
    public bool IsInProgress => IsInProgressAt(GameManager.LocalNow);
    public bool HasStarted => StartTime.HasValue;
    public int QuestGroup => GroupOf(QuestType);

    /// <summary>Winning games and winning them in time compete for the same slot on the panel.</summary>
    public static int GroupOf(QuestType type) => type == QuestType.TimeLimit ? (int)QuestType.WinGames : (int)type;

    public void Start(DateTime now) => StartTime = now;

    /// <summary>Compares elapsed time with the limit, so no start time or limit a file holds can run off the calendar.</summary>
    public bool IsInProgressAt(DateTime now)
    {
        if (IsComplete || StartTime is not { } start) return false;
        return DurationMinutes == 0 || (now - start).TotalMinutes < DurationMinutes;
    }

    /// <summary>Advances the quest by one finished game; true when it is now complete.</summary>
    public bool Update(bool hasWon, bool underTime, IEnumerable<Card> cardsCleared, int numberOfCoins, int numberOfCardsRemaining)
    {
        if (MustWin && !hasWon) return false;
        var gain = GainOf(underTime, cardsCleared, numberOfCoins, numberOfCardsRemaining);
        if (gain is { } g) _numberCompleted = Saturating.Add(NumberCompleted, g);
        return _numberCompleted >= Total;
    }

    /// <summary>A fresh copy with no progress and no start time, as drawn from the quest file.</summary>
    public Quest CopyFresh()
    {
        var copy = (Quest)MemberwiseClone();
        copy._numberCompleted = 0;
        copy.StartTime = null;
        return copy;
    }

    private int? GainOf(bool underTime, IEnumerable<Card> cardsCleared, int numberOfCoins, int numberOfCardsRemaining) => QuestType switch
    {
        QuestType.WinGames => 1,
        QuestType.NumberOfCards => cardsCleared.Count(card => card.Suit == Suit),
        QuestType.NumberOfCoins => numberOfCoins,
        QuestType.TimeLimit => underTime ? 1 : null,
        QuestType.CardsRemaining => numberOfCardsRemaining >= MinCardsRemaining ? 1 : null,
        _ => null,
    };
}
