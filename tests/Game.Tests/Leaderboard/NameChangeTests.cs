/*
 * Tests NameChangeConfirmation without any screen: a name is offered, then confirmed or cancelled,
 * and the outcome, the coins and the saved player are compared. The callback given to the
 * confirmation records in _told whom it would notify, so a missing or repeated notification shows
 * up there.
 */
using Ferrok.Game.Tests.State;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Leaderboard;

/// <summary>The name change's confirmation: one charge per accepted name, however often confirm is pressed.</summary>
[Collection("GameManager")]
public sealed class NameChangeTests : IDisposable
{
    private readonly GameManagerFixture _game = new();
    private readonly List<(string Name, string Source)> _told = new();
    private readonly NameChangeConfirmation _confirmation;

    public NameChangeTests()
    {
        GameManager.Player = new PlayerInfo(0) { DisplayName = "Old", DisplayNameSource = "Google" };
        GameManager.SavePlayer();
        _confirmation = new NameChangeConfirmation((name, source) => _told.Add((name, source)));
    }

    /// <summary>
    /// A successful confirm uses up the offer, so later presses are Ignored. With 999 coins the
    /// offer stays open and each press answers InsufficientFunds again.
    /// </summary>
    [Theory]
    [InlineData(5000, 1, 4000, "New")]
    [InlineData(5000, 3, 4000, "New")]
    [InlineData(1000, 2, 0, "New")]
    [InlineData(999, 2, 999, "Old")]
    public void ConfirmingChargesOnceForTheAcceptedName(int coins, int presses, int left, string name)
    {
        GameManager.Player.Score = coins;
        GameManager.SavePlayer();
        _confirmation.Offer("New");

        var outcomes = Enumerable.Range(0, presses).Select(_ => _confirmation.Confirm()).ToList();

        Assert.Equal(left, GameManager.Player.Score);
        Assert.Equal(name, GameManager.Player.DisplayName);
        var changed = coins >= NameChangeConfirmation.Cost;
        Assert.Equal(changed ? NameChangeOutcome.Changed : NameChangeOutcome.InsufficientFunds, outcomes[0]);
        Assert.All(outcomes.Skip(1), o => Assert.Equal(changed ? NameChangeOutcome.Ignored : NameChangeOutcome.InsufficientFunds, o));
        // The callback receives "User" as the source, although the player's name came from
        // "Google" before.
        Assert.Equal(changed ? new[] { ("New", "User") } : Array.Empty<(string, string)>(), _told);
        // The test does not save after confirming, so the new values can only be in the file if
        // Confirm saved them.
        var saved = _game.Files.ReadPlayer()!;
        Assert.Equal((left, name), (saved.Score, saved.DisplayName));
    }

    [Fact]
    public void ConfirmingWithoutAnAcceptedNameChargesNothing()
    {
        GameManager.Player.Score = 5000;

        // Covers both ways of having no name to confirm: none was offered yet, or the offer was
        // cancelled.
        Assert.Equal(NameChangeOutcome.Ignored, _confirmation.Confirm());
        _confirmation.Offer("New");
        _confirmation.Cancel();
        Assert.Equal(NameChangeOutcome.Ignored, _confirmation.Confirm());

        Assert.Equal(5000, GameManager.Player.Score);
        Assert.Empty(_told);
    }

    public void Dispose() => _game.Dispose();
}
