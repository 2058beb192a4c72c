using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Quests;

/// <summary>What a quest's row shows: progress capped at the goal, the collect button only for a met goal, the expiry only for a quest in progress.</summary>
public class QuestRowStateTests
{
    private static readonly DateTime Shown = new(2026, 6, 1, 10, 0, 0);

    // progress, total, minutes, hours since shown → progress text, bar value, time left, can collect, expired
    [Theory]
    [InlineData(1, 3, 60, 0.5, "1/3", 1, "0:30:00", false, false)]
    [InlineData(3, 3, 60, 0.5, "3/3", 3, QuestClock.CompleteText, true, false)]
    [InlineData(7000, 5000, 60, 0.5, "5000/5000", 5000, QuestClock.CompleteText, true, false)]
    [InlineData(3, 3, 60, 9, "3/3", 3, QuestClock.CompleteText, true, false)]
    [InlineData(2, 3, 60, 9, "2/3", 2, "0:00:00", false, true)]
    [InlineData(2, 3, 0, 900, "2/3", 2, QuestClock.NoLimitText, false, false)]
    public void A_row_shows_its_quest_at_a_moment(int progress, int total, int minutes, double hours, string text, int value, string timeLeft, bool canCollect, bool expired)
    {
        var quest = new Quest { QuestType = QuestType.NumberOfCoins, Total = total, NumberCompleted = progress, DurationMinutes = minutes, RewardAmount = 750, Description = "Earn coins" };
        quest.Start(Shown);

        var state = QuestRowState.Of(quest, Shown.AddHours(hours));

        Assert.Equal(new QuestRowState("Earn coins", "x750", text, value, total, timeLeft, canCollect, expired), state);
    }
}
