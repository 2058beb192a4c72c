/*
 * Checks the rules of a single Quest: how a finished game advances it, when it counts as complete,
 * how long it stays open and which group it belongs to. The quests are built in memory with the
 * progress they need, so neither a profile nor a running game is involved. NumberCompleted reads
 * no higher than Total, which is why some tests choose or change Total to see the real count.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.State;

public class QuestTests
{
    private static List<Card> Cards(params SuitType[] suits) => suits.Select(s => new Card { Suit = s }).ToList();

    // type, total, mustWin, minRemaining, progress, hasWon, underTime, coins, remaining → stored progress, complete
    [Theory]
    [InlineData(QuestType.WinGames, 3, false, 0, 1, true, false, 0, 0, 2, false)]
    [InlineData(QuestType.WinGames, 3, true, 0, 1, false, false, 0, 0, 1, false)]
    [InlineData(QuestType.WinGames, 3, false, 0, 2, false, false, 0, 0, 3, true)]
    [InlineData(QuestType.NumberOfCoins, 5000, false, 0, 7000, true, false, 300, 0, 5300, true)]
    [InlineData(QuestType.TimeLimit, 3, false, 0, 1, true, true, 0, 0, 2, false)]
    [InlineData(QuestType.TimeLimit, 3, false, 0, 1, true, false, 0, 0, 1, false)]
    [InlineData(QuestType.CardsRemaining, 3, false, 5, 0, true, false, 0, 5, 1, false)]
    [InlineData(QuestType.CardsRemaining, 3, false, 5, 0, true, false, 0, 4, 0, false)]
    [InlineData(QuestType.NotInitialized, 3, false, 0, 1, true, true, 100, 9, 1, false)]
    public void UpdateAdvancesByType(QuestType type, int total, bool mustWin, int minRemaining, int progress, bool hasWon, bool underTime, int coins, int remaining, int expected, bool complete)
    {
        var quest = new Quest { QuestType = type, Total = total, MustWin = mustWin, MinCardsRemaining = minRemaining, NumberCompleted = progress };

        // Update returns whether the quest is now complete, judged with the real total. With 7000
        // stored of 5000, adding 300 coins gives 5300, not 7300: the count goes on from the capped
        // value. A CardsRemaining quest with a minimum of 5 advances at 5 cards left and not at 4,
        // and a WinGames quest without mustWin advances on a lost game too.
        Assert.Equal(complete, quest.Update(hasWon, underTime, Cards(), coins, remaining));
        quest.Total = int.MaxValue; // lift the cap to see the stored count
        Assert.Equal(expected, quest.NumberCompleted);
    }

    [Fact]
    public void NumberOfCardsCountsOnlyItsSuit()
    {
        var quest = new Quest { QuestType = QuestType.NumberOfCards, Suit = SuitType.Hearts, Total = 20, NumberCompleted = 5 };

        // Four of the six cards are hearts, so 5 + 4 = 9, well under the total of 20 where the cap
        // would hide a wrong count. The game is not won, yet the cards count.
        quest.Update(false, false, Cards(SuitType.Hearts, SuitType.Spades, SuitType.Hearts, SuitType.Hearts, SuitType.Diamonds, SuitType.Hearts), 0, 0);

        Assert.Equal(9, quest.NumberCompleted);
    }

    [Fact]
    public void ProgressReadsCappedAtTheTotal()
    {
        var quest = new Quest { QuestType = QuestType.NumberOfCoins, Total = 5000, NumberCompleted = 7000 };
        Assert.Equal(5000, quest.NumberCompleted);
        // Progress beyond the total still counts as complete.
        Assert.True(quest.IsComplete);
    }

    /// <summary>
    /// Sixty minutes from 10:00 end at 11:00, so 10:59:59 is inside and 11:00:01 outside. A
    /// duration of 0 means no limit: the quest is still open thirteen hours later.
    /// </summary>
    [Theory]
    [InlineData(60, "10:59:59", true)]
    [InlineData(60, "11:00:01", false)]
    [InlineData(0, "23:00:00", true)]
    public void InProgressUntilItsTimeRunsOut(int minutes, string now, bool expected)
    {
        var quest = new Quest { DurationMinutes = minutes };
        // Must come before Start: a quest that has not started is not in progress, whatever its
        // duration.
        Assert.False(quest.IsInProgressAt(DateTime.Parse("2026-06-01T10:30:00")));
        quest.Start(DateTime.Parse("2026-06-01T10:00:00"));

        Assert.True(quest.HasStarted);
        Assert.Equal(expected, quest.IsInProgressAt(DateTime.Parse("2026-06-01T" + now)));
    }

    /// <summary>
    /// WinGames and TimeLimit both give group 1, the other two real types have a group of their
    /// own, and NotInitialized gives 0.
    /// </summary>
    [Theory]
    [InlineData(QuestType.WinGames, 1)]
    [InlineData(QuestType.TimeLimit, 1)]
    [InlineData(QuestType.NumberOfCards, 2)]
    [InlineData(QuestType.CardsRemaining, 5)]
    [InlineData(QuestType.NotInitialized, 0)]
    public void WinningAndBeatingTheClockShareAGroup(QuestType type, int group) =>
        Assert.Equal(group, new Quest { QuestType = type }.QuestGroup);
}
