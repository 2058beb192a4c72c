/*
 * Drives ResetConfirmation without a view: the tests pass it a callback that counts wipes, call
 * Open, feed answers through Handle, then check the count and the state; one answer settles an
 * opening, and the next Open makes an answer count again.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Options;

public class ResetConfirmationTests
{
    [Theory]
    [InlineData(new[] { ResetIntent.Confirm }, 1)]
    [InlineData(new[] { ResetIntent.Cancel }, 0)]
    [InlineData(new[] { ResetIntent.Confirm, ResetIntent.Confirm }, 1)]
    [InlineData(new[] { ResetIntent.Cancel, ResetIntent.Confirm }, 0)]
    [InlineData(new[] { ResetIntent.Confirm, ResetIntent.Cancel }, 1)]
    public void OnlyTheFirstAnswerCountsAndOnlyAConfirmationWipes(ResetIntent[] presses, int wipes)
    {
        var wiped = 0;
        var logic = new ResetConfirmation(() => wiped++);
        Assert.False(logic.Open().Answered);

        foreach (var press in presses) logic.Handle(press);

        Assert.Equal(wipes, wiped);
        Assert.True(logic.State.Answered);
    }

    [Fact]
    public void EachOpeningAsksAgain()
    {
        var wiped = 0;
        var logic = new ResetConfirmation(() => wiped++);
        logic.Open();
        logic.Handle(ResetIntent.Cancel);

        var state = logic.Open();
        logic.Handle(ResetIntent.Confirm);

        // The state was taken before the Confirm and still reads unanswered, so Handle must leave
        // the object that Open returned unchanged.
        Assert.False(state.Answered);
        Assert.Equal(OptionsResetDialog.Question, state.Question);
        Assert.Equal(1, wiped);
    }
}
