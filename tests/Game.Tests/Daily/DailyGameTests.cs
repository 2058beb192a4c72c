/*
 * Drives the daily deal through the whole game by pressing menu buttons and advancing the host's
 * simulated time, then checks the player's profile, the ledger and the saved game. Returning
 * builds the profile, OpenDaily and PlayDaily lead into the game, the test ends it with
 * FinishGame, and BackToMenu leaves it. GameManager holds the day's deal, the leaderboard and the
 * save as static state, so the shared xUnit collection keeps these tests from running beside
 * others that use it. RecordingStats stands in for the leaderboard to show what the season would
 * have been told.
 */
using Ferrok.Game.Tests.Menus;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Daily;

/// <summary>
/// Today's deal played from the main menu on the whole game, headless: dealt from the day's code, free,
/// no step along the tour and nothing for the season; the first play recorded, a replay not; a daily
/// game resumed after a restart still counts for its day.
/// </summary>
[Collection("GameManager")]
public sealed class DailyGameTests
{
    private const int Completed = 3, Current = 4;

    /// <summary>
    /// Completed and current level are set to different known values, so any step along the tour
    /// shows as a change in one of them. The seventeen low tutorial flags are set before the menu
    /// is reached.
    /// </summary>
    private static MenuFixture Returning() =>
        new MenuFixture(profile: p => { p.CompletedLevel = Completed; p.CurrentLevel = Current; p.Score = 50_000; p.SeenTutorials = (Tutorials)0x1FFFF; }).ToMenu();

    /// <summary>
    /// Presses the button unless the view is built and showing; a view not yet built and a closed
    /// one both count as not open. After a daily game the screen may already be up, and then the
    /// existing view is returned without another press.
    /// </summary>
    private static DailyDealView OpenDaily(MenuFixture game)
    {
        if (game.Menu.DailyDealPanel!.Built is not { IsShowing: true })
        {
            game.Press(game.Menu.DailyDealButton);
            game.Host.RunFor(1);
        }
        var view = game.Menu.DailyDealPanel!.Built!;
        Assert.True(view.Object.ActiveInHierarchy);
        return view;
    }

    /// <summary>
    /// The run of 4.5 simulated seconds carries the game from the menu into the dealt level. The
    /// closing assertion stops a test here if an ordinary game started, since later checks would
    /// then prove nothing about the day's deal.
    /// </summary>
    private static void PlayDaily(MenuFixture game)
    {
        game.Press(OpenDaily(game).PlayButton);
        game.Host.RunFor(4.5);
        Assert.True(game.Level.IsDailyGame);
    }

    /// <summary>
    /// LoadMenu only begins the change, so time must run before the menu can be used or checked.
    /// </summary>
    private static void BackToMenu(MenuFixture game)
    {
        game.Level.LoadMenu();
        game.Host.RunFor(2.5);
    }

    [Fact]
    public void Todays_deal_is_dealt_from_the_days_code_free_and_a_win_leaves_the_tour_where_it_was()
    {
        using var game = Returning();
        var code = GameManager.DailyCode(GameManager.UtcToday);
        // Taken from the economy of the level behind the code, to prove below that this level
        // normally costs something.
        var expense = GameManager.GetLevelInfo(code.Level).Economy!.GameExpense;
        var stats = new RecordingStats();
        GameManager.Leaderboard = stats;
        var before = game.Player.Score;
        var freeGames = game.Player.FreeGames;

        PlayDaily(game);

        Assert.Equal(code, game.Level.Code);
        // Without a cost above or below zero, the unchanged score would not show that the game was
        // free. The free-game count is compared too, as the entry could otherwise have been paid
        // from there.
        Assert.NotEqual(0, expense);
        Assert.Equal(before, game.Player.Score);
        Assert.Equal(freeGames, game.Player.FreeGames);
        Assert.DoesNotContain(game.Level.Model!.Ledger.Lines, l => l.Type == ScoreType.GameExpense);

        game.FinishGame(won: true);

        Assert.Equal(Completed, game.Player.CompletedLevel);
        Assert.Equal(Current, game.Player.CurrentLevel);
        Assert.False(game.App.View.NextLevelButton!.ActiveSelf);
        // The coins are paid as after any game; the season hears nothing.
        Assert.True(game.Player.Score > before);
        Assert.Empty(stats.Updates);
        Assert.Equal(0, stats.Submissions);
        // Even a win must leave no entry for the deal's level in the player's worlds.
        Assert.DoesNotContain(game.Player.Worlds.SelectMany(w => w.Levels), l => l.LevelNumber == code.Level);

        BackToMenu(game);
        Assert.Equal(Completed, game.Player.CompletedLevel);
        Assert.Equal(Current, game.Player.CurrentLevel);
        // Going back to the menu clears the static day, so it does not outlive the game it
        // belonged to.
        Assert.Null(GameManager.Daily);
    }

    [Fact]
    public void The_first_play_of_the_day_is_recorded_and_a_replay_is_not()
    {
        using var game = Returning();
        PlayDaily(game);
        game.FinishGame(won: false);
        var first = Assert.Single(game.Player.DailyResults);
        Assert.Equal(DailyRecord.DayText(GameManager.UtcToday), first.Day);
        Assert.False(first.Cleared);
        Assert.Equal(game.Level.Model!.Tableau.Count, first.CardsLeft);
        Assert.True(first.CardsLeft > 0);
        Assert.InRange(first.Seconds, 1, 600);
        // The tests reach no service: the result waits.
        Assert.Equal(DailySendState.Waiting, first.Send);
        BackToMenu(game);

        // Back on the main menu, the daily screen open again.
        Assert.True(game.Menu.mainMenu!.ActiveInHierarchy);
        var view = OpenDaily(game);
        Assert.Contains("Play again", view.PlayButton!.Find(UiFactory.CaptionName)!.Text);
        game.Press(view.PlayButton);
        game.Host.RunFor(4.5);
        Assert.True(game.Level.IsDailyGame);
        game.FinishGame(won: true);

        // The first play was lost and the replay won, so a replay wrongly recorded would show as a
        // second entry, another object or a changed Cleared.
        Assert.Same(first, Assert.Single(game.Player.DailyResults));
        Assert.False(first.Cleared);
        Assert.Equal(Completed, game.Player.CompletedLevel);
    }

    [Fact]
    public void A_daily_game_saved_mid_play_and_resumed_still_counts_for_its_day()
    {
        // Resuming happens in the same process: a move is made, the save is read back, and the
        // static day is cleared to imitate a restart.
        using var game = Returning();
        PlayDaily(game);
        game.Host.Tap(game.Level._drawPile.Peek()!.Object);
        game.Host.RunFor(1);
        var saved = GameManager.ReadGameInProgress();
        Assert.NotNull(saved?.Daily);

        // The next start: nothing in memory says the game is a day's deal but its save.
        GameManager.Daily = null;
        // Null means nothing prevents the resume; it is asked before ResumeGame.
        Assert.Null(game.Level.ResumeProblem(saved!));
        game.Level.ResumeGame(saved!);
        game.Host.RunFor(1);
        game.FinishGame(won: false);

        var result = Assert.Single(game.Player.DailyResults);
        Assert.Equal(saved!.Daily!.Day, result.Day);
        Assert.Equal(Completed, game.Player.CompletedLevel);
        Assert.Equal(Current, game.Player.CurrentLevel);
    }

    /// <summary>
    /// Keeps the reported level numbers and counts submissions, and its completed task lets a
    /// caller carry on at once without any sending.
    /// </summary>
    private sealed class RecordingStats : ILeaderboardStats
    {
        public List<int> Updates { get; } = new();
        public int Submissions { get; private set; }

        public void UpdateStats(int worldNumber, int levelNumber, bool completed, bool streakGoalCompleted, bool timeGoalCompleted, bool isBoostOn) =>
            Updates.Add(levelNumber);

        public Task SubmitAfterGame(string? name, string? nameSource)
        {
            Submissions++;
            return Task.CompletedTask;
        }
    }
}
