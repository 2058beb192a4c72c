/*
 * Checks the play dialog that stands between choosing a level and playing it: what it shows, what
 * it blocks while open, and how it leads to the game or the store. Tests set up a player with
 * Returning, open the dialog with ShowPlayMenu, let the host run where something needs time, and
 * then read the menu's fields. Player, PlayCanvasOpen and the leaderboard switch are static in
 * GameManager, so these tests share one collection with the others that use it.
 */
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Menus;

[Collection("GameManager")]
public sealed class PlayDialogTests
{
    /// <summary>
    /// The test's own edit runs last, so it can override the values set here.
    /// </summary>
    private static MenuFixture Returning(Action<PlayerInfo> profile) =>
        new MenuFixture(profile: p => { p.CompletedLevel = 3; p.CurrentLevel = 4; p.SeenTutorials = (Tutorials)0x1FFFF; profile(p); }).ToMenu();

    /// <summary>
    /// Turns the negative GameExpense into the amount taken from the score: -500 would give 500,
    /// and a missing Economy gives 0.
    /// </summary>
    private static int Cost(int level) => -(GameManager.GetLevelInfo(level).Economy?.GameExpense ?? 0);

    [Theory]
    [InlineData(0, 0, false, true)]   // cannot pay, no free game
    [InlineData(0, 1, true, false)]   // a free game plays even with no coins
    [InlineData(-1, 0, true, false)]  // the balance exactly covers the cost (filled in below)
    public void The_play_dialog_shows_the_cost_or_Free_and_the_play_or_bank_button(int score, int freeGames, bool canPlay, bool bankShown)
    {
        using var game = Returning(p => p.FreeGames = freeGames);
        // Attribute arguments must be constants, so -1 stands for the price of level 4, which is
        // known only once the levels are loaded. A score equal to the price must still be enough
        // to play.
        game.Player.Score = score < 0 ? Cost(4) : score;
        game.Menu.ShowPlayMenu(4, true);
        game.Host.RunFor(1.2);

        Assert.True(GameManager.PlayCanvasOpen);
        Assert.Equal(freeGames > 0 ? "Free" : AmountText.Of(Cost(4)), game.Menu.costText!.Text);
        Assert.Equal("Level 4", game.Menu.levelText!.Text);
        Assert.Equal(canPlay, game.Menu.btnPlay!.Object.ActiveInHierarchy && game.Menu.btnPlay.Interactable);
        Assert.Equal(bankShown, game.Menu.btnPlayMenuBank!.Object.ActiveInHierarchy);
        // The colour follows whether the player can play, not the balance: a free game with 0
        // coins is still gold.
        Assert.Equal(canPlay ? MenuManager.CostGold : MenuManager.CostRed, game.Menu.costText.Color);
    }

    [Fact]
    public void The_play_dialog_says_what_each_goal_asks_in_words()
    {
        using var game = Returning(_ => { });
        game.Menu.ShowPlayMenu(4, true);
        game.Host.RunFor(1.2);

        // Only the time goal is read from the level; the streak of 15 is written out, so changing
        // level 4's streak goal means changing this test. The order is board, time, streak.
        var seconds = GameManager.GetLevelInfo(4).Economy!.TimeGoal;
        var expected = new[] { "Clear the board", "Within " + TextHelper.SecondsToTime(seconds), "A streak of 15" };
        Assert.Equal(expected, game.Menu.PlayGoalTargets.Select(t => t!.Text));
        Assert.All(game.Menu.PlayGoalTargets, t => Assert.True(t!.ActiveInHierarchy));
    }

    [Fact]
    public void A_player_who_cannot_pay_gets_the_store_only_once_the_play_dialog_is_closed()
    {
        using var game = Returning(p => p.Score = 0);
        game.Menu.ShowPlayMenu(4, true);
        game.Host.RunFor(2.5);
        // Built may still be null before the store is first shown, and that counts as not showing.
        Assert.False(game.Menu.StorePanel!.Built?.IsShowing == true);

        // The store must wait for CancelLevel: with the dialog left open, 2.5 seconds brought
        // nothing up.
        game.Menu.ShowPlayMenu(4, true);
        game.Menu.CancelLevel();
        game.Host.RunFor(2.5);
        Assert.True(game.Menu.StorePanel.Built?.IsShowing);
    }

    [Fact]
    public void While_the_play_dialog_is_open_other_dialogs_and_level_presses_are_refused()
    {
        using var game = Returning(_ => { });
        game.Menu.ShowPlayMenu(4, true);
        game.Menu.ShowQuestDialog(true);
        game.Menu.ShowOptionsMenu();
        game.Menu.ShowPlayMenu(2);
        game.Host.RunFor(1);
        Assert.False(game.Menu.ComingSoonDialog!.IsShowing);
        Assert.False(game.Menu.SettingsMenu!.ActiveInHierarchy);
        // ShowPlayMenu(2) would have moved the player to level 2; staying on 4 shows that the
        // press was refused.
        Assert.Equal(4, game.Player.CurrentLevel);
    }

    [Fact]
    public void The_goal_notes_show_the_goals_met_on_that_level()
    {
        using var game = Returning(_ => { });
        GameManager.UpdatePlayerStats(1, 2, completed: true, streakGoalCompleted: false, timeGoalCompleted: true, score: 10);
        game.Menu.ShowPlayMenu(2, true);
        // The pictures run completion, time, streak, while the call above names streak before
        // time: true, true, false gives two stars and an empty one.
        Assert.Equal(new[] { "Star", "Star", "StarEmpty" }, game.Menu.PlayerGoalImages.Select(i => i!.Picture));
        Assert.All(game.Menu.LeaderboardGoalImages, i => Assert.False(i!.ActiveSelf));
    }

    [Fact]
    public void The_leaderboard_notes_show_the_seasons_goals_met_on_that_level()
    {
        using var game = Returning(_ => { });
        var previous = LevelButton.ReadLeaderboardGameInfo;
        LevelButton.ReadLeaderboardGameInfo = (world, level) => level == 2 ? new LevelStats { LevelNumber = 2, CompletionGoal = true, StreakGoalCompleted = true } : null;
        try
        {
            GameManager.LeaderboardIsEnabled = true;
            game.Menu.ShowPlayMenu(2, true);
            // The time goal is left unset in the stats above, which makes the middle picture the
            // empty one.
            Assert.Equal(new[] { "Trophy", "StarEmpty", "Trophy" }, game.Menu.LeaderboardGoalImages.Select(i => i!.Picture));
            Assert.All(game.Menu.LeaderboardGoalImages, i => Assert.True(i!.ActiveSelf));
        }
        finally
        {
            LevelButton.ReadLeaderboardGameInfo = previous;
        }
    }

    [Fact]
    public void Play_takes_the_player_into_that_levels_game_and_a_second_press_is_ignored()
    {
        using var game = Returning(_ => { });
        var before = game.Player.Score;
        game.Menu.ShowPlayMenu(3, true);
        game.Host.RunFor(1.2);
        game.Press(game.Menu.btnPlay!.Object);
        // Comes while the first press is still loading. If it were accepted, the score at the end
        // could be down by two costs instead of one.
        game.Menu.LoadLevel();
        Assert.False(GameManager.PlayCanvasOpen);
        Assert.True(game.Menu.imgLoading!.ActiveSelf);
        game.Host.RunFor(1.9);
        // Nothing is dealt after 1.9 s and the cards are there after 2.1 s, so a change to the
        // loading delay has to keep within these two waits or move them.
        Assert.Empty(game.Level._tableau);
        game.Host.RunFor(0.2);
        Assert.NotEmpty(game.Level._tableau);
        Assert.True(game.Menu.GameUI!.ActiveInHierarchy);
        Assert.False(game.Menu.imgLoading.ActiveSelf);
        Assert.False(game.Menu.playGamePanel!.Object.ActiveSelf);
        Assert.Equal(before - Cost(3), game.Player.Score);
    }

    [Fact]
    public void A_new_player_pressing_play_goes_straight_into_level_one()
    {
        // Without a profile nothing is saved in the fresh folder, so the game starts with a new
        // player.
        using var game = new MenuFixture().ToMenu();
        game.Press(game.Menu.PlayGigButton);
        Assert.False(GameManager.PlayCanvasOpen);
        game.Host.RunFor(1.1);
        Assert.Equal(1, game.Player.CurrentLevel);
        Assert.NotEmpty(game.Level._tableau);
    }
}
