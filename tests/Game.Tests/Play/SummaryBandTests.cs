/*
 * Plays a game to each of its endings and checks which band picture the summary shows. Play drives
 * a fixture to the ending a row names, and Ending reads the result back from the controller's own
 * flags. The same phrases serve as test data, as the cases in Play and as the results of Ending,
 * so a change of wording has to be made in all three.
 */
using Ferrok.Game.Tests.Pause;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Play;

/// <summary>The band member on the summary follows how the game ended.</summary>
[Collection("GameManager")]
public sealed class SummaryBandTests
{
    [Theory]
    [InlineData("every goal met", "Band_Guitarist_Cheer")]
    [InlineData("won in time", "Band_Singer_Cheer")]
    [InlineData("won after the time goal", "Band_Singer_Cheer")]
    [InlineData("an amp blew", "Band_Drummer_Console")]
    [InlineData("out of cards", "Band_Bassist_Console")]
    [InlineData("level left", "Band_Bassist_Console")]
    public void Each_ending_shows_its_own_band_member(string ending, string picture)
    {
        using var game = Play(ending);
        // The limit covers the slowest row, where the bomb's whole countdown is still to run when
        // Play returns.
        Assert.True(game.Host.RunUntil(() => game.View.SummaryView.ActiveSelf, CardBehaviour.BombSeconds + 4));

        // Checked before the picture because two endings share the singer and two the bassist, so
        // the picture alone would not show that the intended ending was reached.
        Assert.Equal(ending, Ending(game.Level));
        Assert.True(game.View.CharacterPicture.ActiveSelf);
        Assert.Equal(picture, game.View.CharacterPicture.Picture);
    }

    /// <summary>The ending the game really reached, told from its own record, in the words of the table.</summary>
    private static string Ending(LevelManager level) => (level._hasWon, level._lossReason) switch
    {
        (true, _) when level._timeGoalCompleted && level._streakGoalCompleted => "every goal met",
        (true, _) => level._timeGoalCompleted ? "won in time" : "won after the time goal",
        (false, LossReason.AmpOverload) => "an amp blew",
        (false, LossReason.OutOfCards) => "out of cards",
        (false, LossReason.LeftLevel) => "level left",
        _ => "not ended",
    };

    [Fact]
    public void A_replayed_level_shows_the_member_of_the_new_ending()
    {
        using var game = Play("every goal met");
        // Lets the first summary come up, so the guitarist has been shown before the replay has to
        // replace it.
        game.Host.RunFor(3);
        game.Level.ReplayLevel();
        game.Host.RunFor(2);
        game.Start(3);

        game.Level.EndGame();
        game.Host.RunFor(2);

        Assert.Equal("Band_Bassist_Console", game.View.CharacterPicture.Picture);
    }

    /// <summary>
    /// Returns with the ending played but the summary possibly still to come, so callers run the
    /// host on. The caller also disposes the fixture.
    /// </summary>
    private static GameFixture Play(string ending)
    {
        var game = new GameFixture();
        switch (ending)
        {
            case "every goal met":
                // Fifteen in a run, up and down by one: the streak meets its goal on the way.
                game.UseLayout(() => GameFixture.Row(15));
                game.Start(3);
                game.SetCurrent(2);
                // Starting from a 2, the cards go 3, 2, 3 and so on, each one rank from the last.
                // Fifteen plays without a draw give three milestones of five and clear the board,
                // well within the time goal.
                for (var id = 0; id < 15; id++)
                {
                    GameFixture.Set(game.Slot(id), id % 2 == 0 ? 3 : 2, SuitType.Clubs);
                    game.Tap(game.Slot(id));
                }
                break;
            case "won in time" or "won after the time goal":
                game.UseLayout(() => GameFixture.Row(1));
                game.Start(3);
                if (ending == "won after the time goal")
                {
                    game.Tap(game.DrawTop); // the clock starts with the first play
                    // Runs 92 seconds, two past the goal of 90, so the winning play comes too late
                    // for the time bonus.
                    game.Host.RunFor(game.Economy.TimeGoal + 2);
                }
                game.SetCurrent(2);
                GameFixture.Set(game.Slot(0), 3, SuitType.Clubs);
                game.Tap(game.Slot(0));
                break;
            case "an amp blew":
                // The second card keeps the board from being cleared, so the game is still open
                // when the bomb goes off.
                game.UseLayout(() => GameFixture.Board(CoveredGame.BombSlot(0, -2), GameFixture.SlotAt(1, 2)), level => level.UseBombs = true);
                game.Start(3);
                game.Tap(game.DrawTop);
                game.Level.ShowBombByHand(game.Slot(0));
                break;
            default:
                game.UseLayout(() => GameFixture.Row(3));
                game.Start(3);
                if (ending == "out of cards")
                    while (game.Level._drawPile.Any(c => c != null)) game.Tap(game.DrawTop);
                // Both remaining endings finish through this call. What separates them is the draw
                // pile: emptied first, the loss counts as out of cards; with cards left, as
                // leaving the level.
                game.Level.EndGame();
                break;
        }
        return game;
    }
}
