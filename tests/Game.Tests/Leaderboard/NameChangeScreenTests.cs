/*
 * Walks the name change through the options screen, from typing a name to the charge. OpenOptions
 * types the name and presses the update button; the tests then run the menu until the confirmation
 * or a message appears. The fixture stands in for the service and decides whether a name is
 * accepted.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Leaderboard;

/// <summary>The options' name change through the real menu: the service's check, the confirmation and its one charge.</summary>
[Collection("GameManager")]
public sealed class NameChangeScreenTests
{
    /// <summary>
    /// Expects the fixture's player to be called Ana. It returns straight after the press, so a
    /// name check may still be pending.
    /// </summary>
    private static OptionsManager OpenOptions(LeaderboardMenuFixture f, string typed)
    {
        f.Menu.Menu.ShowOptionsMenu();
        f.Settle(1.2);
        var options = f.Menu.Menu.Options!;
        Assert.Equal("Ana", options.NameTextField!.Text);
        options.NameTextField.Text = typed;
        f.Menu.Press(options.UpdateNameButton!.Object);
        return options;
    }

    /// <summary>
    /// The change costs 1000: 5000 leaves 4000, exactly 1000 leaves 0, and 999 is one short, so
    /// coins and name stay.
    /// </summary>
    [Theory]
    [InlineData(5000, 1, 4000, "Bolt")]
    [InlineData(5000, 2, 4000, "Bolt")]
    [InlineData(1000, 2, 0, "Bolt")]
    [InlineData(999, 1, 999, "Ana")]
    public void ConfirmingTheCheckedNameChargesOnce(int coins, int presses, int left, string name)
    {
        using var f = new LeaderboardMenuFixture(coins);
        var options = OpenOptions(f, "Bolt");
        f.RunUntil(() => options.ChangeNameDialog!.Built is { IsShowing: true }, "the confirmation");
        f.Settle(1.2);
        var panel = options.ChangeNameDialog!.Built!;

        f.Menu.Press(panel.Object.Find("Panel/ConfirmButton"));
        // Further presses reach the dialog while it shrinks away.
        for (var i = 1; i < presses; i++) panel.UpdateName();
        f.Settle(1);

        Assert.Equal(left, f.Player.Score);
        Assert.Equal(name, f.Player.DisplayName);
        Assert.Equal(coins < NameChangeConfirmation.Cost, panel.InsufficientFundsDialog!.IsShowing);
        Assert.False(panel.IsShowing);
    }

    /// <summary>
    /// The unchanged and the blank name are stopped before any request; only "Rude" reaches the
    /// service, which refuses it.
    /// </summary>
    [Theory]
    [InlineData("Ana", false, 0, "")]
    [InlineData("   ", false, 0, "")]
    [InlineData("Rude", true, 1, OptionsManager.NotValidText)]
    public void ANameTheServiceRefusesOrTheSameNameOpensNoConfirmation(string typed, bool checks, int requests, string message)
    {
        using var f = new LeaderboardMenuFixture { NameAccepted = false };
        var options = OpenOptions(f, typed);
        if (checks) f.RunUntil(() => options.NameMessageText!.Text == message, "the check's answer");
        // Gives a confirmation opened by mistake time to appear before its absence is asserted.
        f.Settle(0.3);

        Assert.Equal(requests, f.Requests(LeaderboardRepository.NameCheckPath));
        Assert.Equal(message, options.NameMessageText!.Text);
        Assert.Null(options.ChangeNameDialog!.Built);
        Assert.True(options.UpdateNameButton!.Interactable);
        Assert.Equal("Ana", f.Player.DisplayName);
    }
}
