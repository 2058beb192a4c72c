/*
 * Checks that a game in progress is written to disk, read back and laid out again without loss,
 * and that a damaged or finished one is refused. PlayedGame brings a table to a known middle
 * point, and the tests read the save through GameManager.ReadGameInProgress. ResumeProblem judges
 * a save and returns null for a sound one, after which ResumeGame may rebuild the table from it.
 */
using Ferrok.Solitaire;
using Ferrok.Solitaire.Model;

namespace Ferrok.Game.Tests.Play;

/// <summary>A game the window closed on (or a kill, or a crash) comes back where it stood, and only a sound one does.</summary>
[Collection("GameManager")]
public sealed class ResumeTests
{
    /// <summary>Level 5 on a covered board: two plays, a draw and an undo, with the balance and the board as they stand.</summary>
    private static GameFixture PlayedGame()
    {
        var game = new GameFixture();
        // Slot 2 lies over the face-down slot 0, so playing it uncovers a card and the save has to
        // carry a changed face as well.
        game.UseLayout(() => GameFixture.Board(
            GameFixture.SlotAt(0, -2, faceUp: false, hiddenBy: [2]),
            GameFixture.SlotAt(1, 0),
            GameFixture.SlotAt(2, -2, layer: 1),
            GameFixture.SlotAt(3, 2)));
        game.Player.SeenTutorials |= Tutorials.BonusScreen;
        game.Start(5);
        // With a 5 current, the 6 in slot 2 and then the 7 in slot 1 are each one rank up and play
        // in turn.
        game.SetCurrent(5);
        GameFixture.Set(game.Slot(2), 6);
        GameFixture.Set(game.Slot(1), 7);
        GameFixture.Set(game.Slot(3), 12);
        game.Tap(game.Slot(2));
        game.Tap(game.Slot(1));
        game.Tap(game.DrawTop);
        // Lets game time pass before the undo, so the saved clock has at least a whole second on
        // it.
        game.Host.RunFor(2);
        // Takes back the draw, which leaves the 7 from slot 1 current with the 6 from slot 2
        // beneath it.
        game.Level.Undo();
        game.Host.RunFor(2);
        return game;
    }

    /// <summary>
    /// Writes the card ids in pile order, so two models match only if the order within each pile
    /// matches too. An empty entry in the discard pile, or no current card, shows as -1.
    /// </summary>
    private static string Piles(GameModel model) =>
        $"tableau {string.Join(' ', model.Tableau.Select(c => c.Id))}, draw {string.Join(' ', model.DrawPile.Select(c => c.Id))}, "
        + $"discard {string.Join(' ', model.DiscardPile.Select(c => c?.Id ?? -1))}, current {model.Current?.Id ?? -1}";

    [Fact]
    public void A_game_resumes_with_its_cards_its_time_and_its_coins_and_plays_on()
    {
        using var game = PlayedGame();
        var before = game.Level.Model!;
        // The piles, faces, balance and ledger are copied out before the resume, so the later
        // checks compare against values that cannot move with the game.
        var piles = Piles(before);
        var faces = before.Cards.Select(c => (c.Suit, c.Value, c.FaceUp)).ToList();
        var balance = game.Player.Score;
        var ledger = before.Ledger.Lines.ToList();
        var saved = GameManager.ReadGameInProgress();
        Assert.NotNull(saved);
        // The time goal's clock stands where the last move left it.
        var elapsed = (int)(saved!.Now - saved.Board.TimerStart!.Value);
        Assert.True(elapsed >= 1);

        // The next start: a new table, the saved game laid out again.
        Assert.Null(game.Level.ResumeProblem(saved!));
        game.Level.ResumeGame(saved!);
        game.Host.RunFor(1);

        var after = game.Level.Model!;
        Assert.NotSame(before, after);
        Assert.Equal(piles, Piles(after));
        Assert.Equal(faces, after.Cards.Select(c => (c.Suit, c.Value, c.FaceUp)));
        Assert.Equal(balance, game.Player.Score);
        Assert.Equal(ledger, after.Ledger.Lines);
        Assert.Equal(before.UndoCount, after.UndoCount);
        // The code shown for the game is still the deal's.
        Assert.InRange(before.DealSeed, 0, DealCode.SeedCount - 1);
        Assert.Equal(before.Code, game.Level.Code);
        // One second was run since the resume, so a saved 2 may now read 2 or 3. A larger figure
        // would mean that time away from the table was counted.
        Assert.InRange(after.ElapsedSeconds, elapsed, elapsed + 1);
        Assert.Equal(after.Tableau.Count, game.Level._tableau.Count);
        // Goes from each scene card to its model entry, which catches a card laid out with the
        // wrong side up.
        Assert.All(game.Level._tableau, c => Assert.Equal(after.Cards[game.Level._board!.IdOf(c)].FaceUp, c.IsFaceShowing));

        // The board plays on: an undo takes the last card played back to its slot, and it plays again.
        var seven = game.Level.currentCard!;
        game.Level.Undo();
        game.Host.RunFor(1);
        Assert.Same(seven, game.Slot(1));
        Assert.Equal(balance - 100, game.Player.Score); // the second undo of the game costs twice the first
        // The undo made the card from slot 2 current again; as a 6 it takes the 7 back from slot
        // 1.
        GameFixture.Set(game.Level.currentCard!, 6);
        game.Tap(game.Slot(1));
        Assert.DoesNotContain(seven, game.Level._tableau);
        Assert.Same(seven, game.Level.currentCard);
    }

    [Fact]
    public void A_game_that_has_ended_leaves_nothing_to_resume()
    {
        using var game = PlayedGame();
        Assert.NotNull(GameManager.ReadGameInProgress());

        game.Level.EndGame();

        Assert.Null(GameManager.ReadGameInProgress());
        // The null above would not by itself show that the file is gone, so the disk is checked as
        // well.
        Assert.False(File.Exists(game.Manager.Folder.File(PresistenceHelper.PlayFileName)));
    }

    /// <summary>
    /// Each row makes one change to a save that was sound. The limits come from the fixture: 52
    /// faces numbered 0 to 51, so 52 is one too many, and a board whose slots are 0 to 3, so 9 does
    /// not exist.
    /// </summary>
    public static TheoryData<string, Action<SavedGame>> Damaged => new()
    {
        { "a card in two piles", s => s.Board.DrawPile.Add(s.Board.Tableau[0]) },
        { "a card of no pile's place", s => s.Board.Cards[s.Board.Tableau[0]] = s.Board.Cards[s.Board.Tableau[0]] with { Place = CardPlace.Draw } },
        { "a face beyond the deck", s => s.Board.Cards[0] = s.Board.Cards[0] with { Face = 52 } },
        { "a slot beyond the layout", s => s.Board.Cards[s.Board.Tableau[0]] = s.Board.Cards[s.Board.Tableau[0]] with { Slot = 9 } },
        { "no such card", s => s.Board.DiscardPile.Add(5000) },
        { "a level that is not there", s => s.Level = 999 },
        { "the level's layout changed", s => s.SlotIds.Add(7) },
        { "another deck", s => s.FaceCount = 54 },
        { "a time in the future", s => s.Board.TimerStart = s.Now + 10 },
        { "an endless time", s => s.Now = double.PositiveInfinity },
        { "an ended game", s => s.Board.GameEnded = true },
        { "another version", s => s.Version = 2 },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_saved_game_that_fails_its_checks_is_not_resumed(string damage, Action<SavedGame> change)
    {
        using var game = PlayedGame();
        var saved = GameManager.ReadGameInProgress()!;
        change(saved);

        // Accepts whichever problem is reported and does not pin the reason; the row's name is the
        // message that tells a failure apart.
        Assert.False(game.Level.ResumeProblem(saved) == null, damage);
    }

    [Fact]
    public void A_saved_game_set_aside_is_kept_beside_the_profile_and_not_read_again()
    {
        using var game = PlayedGame();
        GameManager.SetAsideGameInProgress("a test");

        Assert.Null(GameManager.ReadGameInProgress());
        // Only the start of the file name is checked, which leaves open what is appended when the
        // save is set aside.
        Assert.Contains(Directory.GetFiles(game.Manager.Folder.Path), f => Path.GetFileName(f).StartsWith(PresistenceHelper.PlayFileName, StringComparison.Ordinal));
    }
}
