/*
 * Plays a one-card game to a win or a loss and reads the submissions recorded by the fixture's
 * leaderboard.
 */
using Ferrok.Game.Tests.Play;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Leaderboard;

/// <summary>The end of every game hands the season's points to the leaderboard once, under the profile's name.</summary>
[Collection("GameManager")]
public class EndGameSubmissionTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryEndedGameSubmitsOnceWithTheProfilesName(bool won)
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(1));
        game.Start(3);
        game.Player.DisplayName = "Ana";
        game.Player.DisplayNameSource = "User";
        game.SetCurrent(2);
        // A 3 follows the current 2, so Check can play it and clear the row; with the 9 the game
        // is ended by hand.
        GameFixture.Set(game.Slot(0), won ? 3 : 9, SuitType.Clubs);
        if (won) game.Level.Check(game.Slot(0));
        else game.Level.EndGame();
        game.Host.RunFor(1);
        // The game is over by now, so this repeated end must not add a second submission.
        game.Level.EndGame();

        Assert.Equal(new (string?, string?)[] { ("Ana", "User") }, game.Manager.Leaderboard.Submissions);
    }
}
