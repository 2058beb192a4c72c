/*
 * Tests how QuestBoard fills, draws from and replaces entries in the list of active quests. Each
 * board gets a loader that returns a small in-memory quest file and a seeded draw function, so a
 * seed repeats the same choices. PopulateActiveQuests or Use gives the board its active list, and
 * GetNewQuest and Replace then work against that list.
 */
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Quests;

/// <summary>The active list: three quests of three groups, drawn afresh, replaced by number, never an endless draw.</summary>
public class QuestBoardTests
{
    // Two quests of each group; winning games (1) and winning them in time (4) share group 1.
    private static readonly QuestType[] FullFile =
        [QuestType.WinGames, QuestType.TimeLimit, QuestType.NumberOfCards, QuestType.NumberOfCards, QuestType.NumberOfCoins, QuestType.CardsRemaining];

    /// <summary>
    /// Numbers the quests from 1 in the order given, so numbers such as 50, 99 or 12345 cannot
    /// collide with one from the file. Each call builds new Quest objects.
    /// </summary>
    private static QuestInfo File(params QuestType[] types) => new()
    {
        Quests = types.Select((type, i) => new Quest { QuestType = type, QuestNumber = i + 1, Total = 3, DurationMinutes = 60 }).ToList(),
    };

    /// <summary>
    /// Hands the board the same QuestInfo on each load, which lets a test look for the file's own
    /// objects in the active list.
    /// </summary>
    private static QuestBoard Board(QuestInfo file, int seed) => new(_ => file, Draw(seed));

    /// <summary>
    /// Maps a count to an index from 0 up to, but not including, that count. The source is created
    /// once per function, so successive draws advance through one sequence.
    /// </summary>
    private static Func<int, int> Draw(int seed)
    {
        var random = new RandomSource(seed);
        return count => random.Range(0, count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Filling_an_empty_list_draws_three_fresh_quests_of_three_groups(int seed)
    {
        var file = File(FullFile);
        // Progress and a running clock are put on the file's quest before the fill, so a draw that
        // passed them on would show up below.
        file.Quests![0].NumberCompleted = 2;
        file.Quests[0].Start(new DateTime(2026, 6, 1));

        var active = Board(file, seed).PopulateActiveQuests(null, 1);

        Assert.Equal(3, active.Count);
        Assert.Equal(3, active.Select(q => q.QuestGroup).Distinct().Count());
        Assert.All(active, q => Assert.Equal((0, false), (q.NumberCompleted, q.HasStarted)));
        Assert.All(active, q => Assert.DoesNotContain(q, file.Quests));
    }

    [Fact]
    public void Filling_keeps_the_quests_already_active_and_their_progress()
    {
        var held = new Quest { QuestType = QuestType.NumberOfCoins, QuestNumber = 99, Total = 500, NumberCompleted = 120 };
        var list = new List<Quest> { held };

        // The held coins quest already takes one group, so only the two other groups may be drawn
        // to reach three.
        var active = new QuestBoard(_ => File(FullFile), Draw(7)).PopulateActiveQuests(list, 1);

        Assert.Same(list, active);
        Assert.Same(held, active[0]);
        Assert.Equal(120, active[0].NumberCompleted);
        Assert.DoesNotContain(active.Skip(1), q => q.QuestGroup == held.QuestGroup);
    }

    [Theory]
    [InlineData(new[] { QuestType.WinGames, QuestType.TimeLimit, QuestType.NumberOfCoins }, 2)]
    [InlineData(new[] { QuestType.NumberOfCards }, 1)]
    [InlineData(new QuestType[0], 0)]
    public void A_file_of_too_few_groups_leaves_the_list_short_instead_of_drawing_for_ever(QuestType[] types, int expected)
    {
        // WinGames and TimeLimit share a group, so the three quests of the first case can fill
        // only two places. A board that insisted on three would never return here.
        var active = new QuestBoard(_ => File(types), Draw(3)).PopulateActiveQuests(null, 1);

        Assert.Equal(expected, active.Count);
        Assert.Equal(expected, active.Select(q => q.QuestGroup).Distinct().Count());
    }

    [Fact]
    public void Beating_the_clock_is_never_drawn_beside_a_quest_to_win_games()
    {
        var board = new QuestBoard(_ => File(FullFile), Draw(11));
        board.Use(new List<Quest> { new() { QuestType = QuestType.WinGames, QuestNumber = 50 } });

        // The drawn quests must not join the active list, since quests of both free groups have to
        // keep coming back through all 200 draws.
        var drawn = Enumerable.Range(0, 200).Select(_ => board.GetNewQuest(1)!).ToList();

        Assert.DoesNotContain(drawn, q => q.QuestType is QuestType.TimeLimit or QuestType.WinGames);
        // Order sorts by enum value, so the expected types must be listed in that order too.
        Assert.Equal(new[] { QuestType.NumberOfCards, QuestType.NumberOfCoins, QuestType.CardsRemaining }, drawn.Select(q => q.QuestType).Distinct().Order());
    }

    [Fact]
    public void A_replaced_quest_leaves_before_the_draw_so_its_group_may_come_back()
    {
        // Only one quest of group 3: replacing it must bring a quest of group 3 again.
        var file = File(QuestType.WinGames, QuestType.NumberOfCards, QuestType.NumberOfCoins);
        var board = new QuestBoard(_ => file, Draw(5));
        var active = board.PopulateActiveQuests(null, 1);
        var coins = active.Single(q => q.QuestType == QuestType.NumberOfCoins);
        // Three of three makes the quest complete, so a zero count afterwards shows that the
        // replacement starts afresh.
        coins.NumberCompleted = 3;

        var next = board.Replace(coins.QuestNumber, out var found);

        Assert.True(found);
        Assert.NotNull(next);
        Assert.NotSame(coins, next);
        Assert.Equal((QuestType.NumberOfCoins, 0), (next!.QuestType, next.NumberCompleted));
        Assert.Equal(3, active.Count);
        // The replacement goes to the end of the list and the remaining quests move up.
        Assert.Same(next, active[^1]);
    }

    [Fact]
    public void Replacing_a_number_that_is_not_active_changes_nothing()
    {
        var board = new QuestBoard(_ => File(FullFile), Draw(2));
        var active = board.PopulateActiveQuests(null, 1);
        // The copy is needed because active is the list the board works on; comparing it with
        // itself would hide a change.
        var before = active.ToList();

        Assert.Null(board.Replace(12345, out var found));

        Assert.False(found);
        Assert.Equal(before, active);
    }
}
