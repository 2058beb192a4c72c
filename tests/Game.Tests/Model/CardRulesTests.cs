/*
 * Tests the card rules as pure functions, with no model or scene: what a tap on a card means, what
 * a streak and a fast finish pay, and whether a price can be paid. Each test is a table of inputs
 * and expected results, with the cases placed at the edges where one rule gives way to another.
 */
using Ferrok.Solitaire;
using Ferrok.Solitaire.Model;

namespace Ferrok.Game.Tests.Model;

public class CardRulesTests
{
    /// <summary>
    /// Short names keep each row of the tap table on one line.
    /// </summary>
    private const SuitType Heart = SuitType.Hearts;
    private const SuitType Moon = SuitType.MoonCard;
    private const SuitType Bonus = SuitType.Bonus;
    private const SuitType Wild = SuitType.Wild;
    private const SuitType Solo = SuitType.RemoveSeven;

    /// <summary>Where several rules could apply, the first in the rules' order decides.</summary>
    public static TheoryData<string, TapFacts, TapKind> Taps() => new()
    {
        { "matching card on the board", new(Heart, true, false, true, false, false), TapKind.Clear },
        { "card that does not match", new(Heart, true, false, false, false, false), TapKind.Refuse },
        { "matching card in the draw pile is drawn, not played", new(Heart, false, true, true, false, false), TapKind.Draw },
        { "card under the draw pile's top", new(Heart, false, false, false, false, false), TapKind.None },
        { "bonus card matching by rank is collected", new(Bonus, true, false, true, false, false), TapKind.CollectBonus },
        { "moon pair beats the wild on the pile", new(Moon, true, false, false, true, true), TapKind.MoonPair },
        { "lone moon met by a wild", new(Moon, true, false, false, false, true), TapKind.WildOnMoon },
        { "lone moon", new(Moon, true, false, true, false, false), TapKind.Refuse },
        { "solo card beside the board", new(Solo, true, false, false, false, false), TapKind.Solo },
        { "wild card beside the board", new(Wild, true, false, false, false, false), TapKind.Wild },
        { "wild card already on the discard pile", new(Wild, false, false, false, false, false), TapKind.None },
        { "solo pick clears a card that does not match", new(Heart, true, false, false, false, false, 3), TapKind.Clear },
        { "solo pick clears a bonus card", new(Bonus, true, false, false, false, false, 1), TapKind.Clear },
        { "solo pick of a moon card takes the pair", new(Moon, true, false, false, true, false, 2), TapKind.MoonPair },
    };

    /// <summary>
    /// The facts are given by position: suit, lying in play, on top of the draw pile, matching,
    /// moon pair present, wild card on the discard pile, and last the solo picks left, which may be
    /// omitted. Swapping two flags still compiles, so check a new row against its label.
    /// </summary>
    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_is_judged_by_the_first_rule_that_applies(string why, TapFacts tap, TapKind expected)
    {
        // Assert.True is used for its message, which names the failing case and the kind that came
        // out.
        Assert.True(CardRules.Classify(tap) == expected, $"{why}: {CardRules.Classify(tap)}");
    }

    [Theory]
    [InlineData(4, 0, false)]
    [InlineData(5, 2, true)]
    [InlineData(15, 4, true)]
    [InlineData(20, 5, false)] // the last milestone still pays, but the goal is made of the first three
    [InlineData(25, 0, false)]
    public void Streak_milestones_pay_and_count_toward_the_goal_up_to_fifteen(int streak, int units, bool counts)
    {
        // A streak pays only on the milestone itself: 4 gives nothing, 5 gives 2 units, and 25
        // lies past the last milestone and gives nothing.
        Assert.Equal(units, CardRules.StreakMilestone(streak));
        Assert.Equal(counts, CardRules.CountsTowardStreakGoal(streak));
    }

    [Theory]
    [InlineData(90, 0.0, 450)]
    [InlineData(90, 89.9, 5)]   // whole seconds left: 90 - 89
    [InlineData(90, 90.0, null)]
    [InlineData(90, 200.0, null)]
    public void The_time_bonus_pays_whole_seconds_left_and_nothing_once_the_goal_is_reached(int goal, double elapsed, int? bonus)
    {
        // At 5 per second, 90 seconds left pay 450. After 89.9 s the elapsed time is cut to 89,
        // which leaves 1 second and pays 5. From 90.0 s on the result is null, not 0.
        Assert.Equal(bonus, CardRules.TimeBonus(goal, elapsed, 5));
    }

    [Theory]
    [InlineData(100, -100, true)]
    [InlineData(99, -100, false)]
    [InlineData(0, 0, true)]
    [InlineData(int.MinValue + 5, -10, false)] // no wrap-around past the lowest balance
    public void A_cost_is_affordable_only_when_the_balance_stays_at_zero_or_above(int balance, int price, bool affordable)
    {
        // Prices are negative and are added to the balance: 100 - 100 leaves 0 and passes, 99 -
        // 100 leaves -1 and fails. In 32-bit arithmetic the last case would wrap to 2147483643 and
        // look affordable.
        Assert.Equal(affordable, CardRules.CanAfford(balance, price));
    }
}
