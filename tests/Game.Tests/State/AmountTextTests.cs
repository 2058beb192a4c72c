/*
 * Checks that prize, gain and plain amount texts take their group separators from the current
 * culture: each row names a culture, the exact text and a function that builds it.
 */
using Ferrok.Game.Tests.Support;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.State;

/// <summary>Every amount a player reads is written one way: the group separators of the player's culture.</summary>
public sealed class AmountTextTests
{
    /// <summary>
    /// The texts are functions, not strings, because a string would be formatted while the rows are
    /// built, before the test has set its culture.
    /// </summary>
    public static TheoryData<string, string, Func<string>> Amounts => new()
    {
        { "en-US", "Win \n 15,000 coins", () => SMController.PrizeLine(15_000) },
        { "de-DE", "Win \n 15.000 coins", () => SMController.PrizeLine(15_000) },
        { "en-US", "+1,100", () => AmountText.Gain(1100) },
        { "de-DE", "2.970", () => AmountText.Of(2970) },
        { "en-US", "999", () => AmountText.Of(999) },
        { "de-DE", "2.400 coins", () => SlotPayTablePanel.PrizeCaption(new[] { ReelItemType.Tombstone, ReelItemType.Tombstone, ReelItemType.Bus }, 2000) },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void Amounts_carry_the_separators_of_the_players_culture(string culture, string expected, Func<string> text)
    {
        using var scope = new CultureScope(culture);
        Assert.Equal(expected, text());
    }
}
