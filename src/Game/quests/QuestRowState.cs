namespace Ferrok.Solitaire;

/// <summary>What one row of the quest panel shows of its quest at a moment.</summary>
public sealed record QuestRowState(string Title, string Payout, string Progress, int Value, int Total, string TimeLeft, bool CanCollect, bool Expired)
{
    public static QuestRowState Of(Quest quest, DateTime now)
    {
        var expired = QuestClock.IsExpired(quest, now);
        return new QuestRowState(
            quest.Description ?? "",
            QuestClock.FormatPayAmountText(quest.RewardAmount),
            QuestClock.ProgressText(quest),
            quest.NumberCompleted,
            quest.Total,
            QuestClock.RemainingTime(quest, now),
            CanCollect: quest.IsComplete && !expired,
            expired);
    }
}
