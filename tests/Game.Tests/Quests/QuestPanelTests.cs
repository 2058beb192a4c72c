/*
 * Drives the quest panel through the running menu by pressing buttons and advancing a headless
 * host's time, then compares the rows, the player's active quests and the save on disk.
 * MenuFixture supplies the game, Returning gives it a player with chosen quests, and Open presses
 * a button and waits until the panel has settled. The panel is built on first use, so its Built
 * property is read only after something has opened it. The player's list changes at once when a
 * quest is collected or expires, while the old row stays for a delay, so the tests check list and
 * rows at different moments.
 */
using Ferrok.Engine;
using Ferrok.Game.Tests.Menus;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Quests;

/// <summary>The quest panel in the running menu: filling, collecting, running out, a won game's progress, the prompt after a game.</summary>
[Collection("GameManager")]
public sealed class QuestPanelTests
{
    private const Tutorials AllMenuTutorials = Tutorials.NewPlayer | Tutorials.BonusScreen | Tutorials.RewardScreen | Tutorials.LeaderboardScreen;

    // Long enough for the panel to grow in, fill its list and grow its rows in.
    private const double OpenSeconds = 2.2;

    /// <summary>
    /// The total is fixed at 3, so a progress of 3 gives a quest that is ready to collect.
    /// </summary>
    private static Quest Win(int number, int progress = 0, int minutes = 120) =>
        new() { QuestType = QuestType.WinGames, MustWin = true, QuestNumber = number, Total = 3, NumberCompleted = progress, DurationMinutes = minutes, RewardAmount = 300, Description = "Win 3 games" };

    private static Quest Coins(int number) =>
        new() { QuestType = QuestType.NumberOfCoins, QuestNumber = number, Total = 5000, DurationMinutes = 240, RewardAmount = 1500, Description = "Earn 5000 coins" };

    private static Quest Cards(int number) =>
        new() { QuestType = QuestType.NumberOfCards, Suit = SuitType.Hearts, QuestNumber = number, Total = 20, DurationMinutes = 60, RewardAmount = 400, Description = "Clear 20 Hearts" };

    /// <summary>
    /// Win, Coins and Cards belong to three different groups, so a profile holding one of each is
    /// already full and opening the panel draws nothing unless a quest has expired.
    /// </summary>
    private static MenuFixture Returning(params Quest[] quests) =>
        new MenuFixture(profile: p =>
        {
            p.CompletedLevel = 3;
            p.CurrentLevel = 4;
            p.SeenTutorials = AllMenuTutorials;
            p.ActiveQuests = quests.ToList();
        }).ToMenu();

    /// <summary>
    /// Built is fetched after the wait because it is null until the panel is first opened.
    /// </summary>
    private static QuestScrollingPanel Open(MenuFixture game, SceneObject? button)
    {
        game.Press(button);
        game.Host.RunFor(OpenSeconds);
        var panel = game.Menu.QuestsPanel!.Built;
        Assert.NotNull(panel);
        Assert.True(panel!.IsShowing);
        return panel;
    }

    /// <summary>
    /// Finishes pending saves, then reads the file through a separate helper, so callers compare
    /// with what is on disk and not with the player in memory.
    /// </summary>
    private static PlayerInfo Saved(MenuFixture game)
    {
        GameManager.FinishSaves();
        var settings = BuildSettings.Load(Resources.NextToProgram());
        return new PresistenceHelper(game.Folder.Path, settings.SaveFileKey, game.Host.Clock).ReadPlayer()!;
    }

    [Fact]
    public void A_fresh_profile_opens_three_quests_of_three_groups_with_their_clocks_running_and_saves_them()
    {
        using var game = new MenuFixture().ToMenu();
        Assert.Null(game.Menu.QuestsPanel!.Built);

        var panel = Open(game, game.Menu.QuestButton);

        var quests = game.Player.ActiveQuests!;
        Assert.Equal(3, quests.Select(q => q.QuestGroup).Distinct().Count());
        // The rows must hold the quests in the order of the active list.
        Assert.Equal(quests, panel.Rows.Select(r => r.Quest));
        Assert.All(quests, q => Assert.True(q.IsInProgress));
        foreach (var row in panel.Rows)
        {
            Assert.Equal(row.Quest!.Description, row.TitleText!.Text);
            // The label is compared with the text for the current time, so it must be up to date
            // to the second.
            Assert.Equal(QuestClock.RemainingTime(row.Quest, GameManager.LocalNow), row.TimeLeftText!.Text);
            Assert.False(row.CollectButton!.Object.ActiveSelf);
            Assert.Equal(Vector3One, row.Object.LocalScale);
        }
        // Number and start time are compared as values because the quests read from disk are
        // different objects.
        Assert.Equal(quests.Select(q => (q.QuestNumber, q.StartTime)), Saved(game).ActiveQuests!.Select(q => (q.QuestNumber, q.StartTime)));
    }

    private static readonly System.Numerics.Vector3 Vector3One = System.Numerics.Vector3.One;

    [Fact]
    public void The_panel_does_not_close_while_it_fills_its_list()
    {
        using var game = new MenuFixture().ToMenu();
        game.Press(game.Menu.QuestButton);
        // A single step leaves the panel in the middle of opening, which is when the request to
        // close has to be ignored.
        game.Host.Step();

        game.Menu.ShowQuestDialog(false);
        game.Host.RunFor(OpenSeconds);

        Assert.True(game.Menu.QuestsPanel!.Built!.IsShowing);
        Assert.Equal(3, game.Menu.QuestsPanel.Built.Rows.Count);
    }

    [Fact]
    public void Collecting_a_complete_quest_pays_once_with_the_coin_flight_and_brings_a_new_quest()
    {
        using var game = Returning(Win(101, progress: 3), Coins(102), Cards(103));
        var panel = Open(game, game.Menu.QuestButton);
        var row = panel.Rows[0];
        var before = game.Player.Score;
        Assert.True(row.CollectButton!.Object.ActiveInHierarchy);
        Assert.True(game.Menu.QuestButton!.Find("ReadyMark")!.ActiveSelf);

        game.Press(row.CollectButton.Object);
        // Short enough that the coins are still flying and the collected row still exists, so its
        // handler can be called a second time.
        game.Host.RunFor(0.35);
        row.QuestButtonHandler(101); // a second press pays nothing more
        Assert.Contains(panel.Object.Descendants(), o => o.Name.StartsWith("CoinIcon", StringComparison.Ordinal) && o.Picture == "Coin");

        // 300 is the reward set by Win; the second press must not raise it to 600.
        Assert.Equal(before + 300, game.Player.Score);
        Assert.Equal(before + 300, Saved(game).Score);
        var quests = game.Player.ActiveQuests!;
        Assert.Equal(3, quests.Count);
        Assert.Equal(3, quests.Select(q => q.QuestGroup).Distinct().Count());
        Assert.DoesNotContain(row.Quest, quests);
        // The two remaining quests move up and the new one takes the third place.
        Assert.Equal(new[] { 102, 103 }, quests.Take(2).Select(q => q.QuestNumber));

        // The old row goes after the replacement delay, and the new one then needs the scale time
        // to reach full size.
        game.Host.RunFor(QuestScrollingPanel.CollectedReplacementDelay + QuestScrollingPanel.RowScaleSeconds);
        Assert.True(row.Object.IsDestroyed);
        Assert.Equal(quests, panel.Rows.Select(r => r.Quest));
        Assert.Equal(Vector3One, panel.Rows[2].Object.LocalScale);
        // The replacement starts without progress, so nothing is left to collect and the mark on
        // the menu button goes out.
        Assert.False(game.Menu.QuestButton.Find("ReadyMark")!.ActiveSelf);
    }

    [Fact]
    public void A_quest_that_ran_out_while_the_panel_was_closed_is_replaced_unpaid_and_a_met_one_stays_to_be_collected()
    {
        var late = Win(101, minutes: 60);
        var met = Coins(102);
        met.NumberCompleted = 5000;
        // Five hours exceed both the 60 minutes of the win quest and the 240 of the coins quest.
        // Both clocks have run out, and only the met goal keeps the second one. The time comes
        // from a new ManualClock because the quests must be started before the fixture exists.
        var shownAt = new ManualClock().Now.LocalDateTime.AddHours(-5);
        late.Start(shownAt);
        met.Start(shownAt);
        using var game = Returning(late, met, Cards(103));
        var before = game.Player.Score;

        var panel = Open(game, game.Menu.QuestButton);
        var lateRow = panel.Rows.Single(r => r.Quest!.QuestNumber == 101);
        var metRow = panel.Rows.Single(r => r.Quest!.QuestNumber == 102);

        // The expired row is still shown at this point although its quest has already left the
        // active list, also in the save.
        Assert.True(lateRow.ExpiredPicture!.ActiveSelf);
        Assert.False(lateRow.CollectButton!.Object.ActiveSelf);
        Assert.True(metRow.CollectButton!.Object.ActiveSelf);
        Assert.False(metRow.Expired);
        Assert.Equal(before, game.Player.Score);
        var quests = game.Player.ActiveQuests!;
        Assert.Equal(new[] { 102, 103 }, quests.Take(2).Select(q => q.QuestNumber));
        Assert.Equal(3, quests.Select(q => q.QuestGroup).Distinct().Count());
        Assert.Equal(quests.Select(q => q.QuestNumber), Saved(game).ActiveQuests!.Select(q => q.QuestNumber));

        // Once the removal delay has passed, the rows must match the list again.
        game.Host.RunFor(QuestItemContainer.ExpiredRemoveDelay);
        Assert.True(lateRow.Object.IsDestroyed);
        Assert.Equal(quests, panel.Rows.Select(r => r.Quest));
    }

    [Fact]
    public void A_won_game_moves_the_win_quest_and_the_level_map_button_opens_the_panel_with_it()
    {
        using var game = Returning(Win(101), Coins(102), Cards(103));
        game.Menu.ShowPlayGigMenu();
        game.Menu.ShowPlayMenu(4, true);
        game.Host.RunFor(1.2);
        game.Menu.LoadLevel();
        game.Host.RunFor(3.5);
        // The win has to reach the save by way of the summary panel and its menu button, before
        // the quest panel is opened.
        game.FinishGame(won: true);
        game.Host.Tap(game.Level.View.SummaryPanel.FindDeep("MenuButton")!);
        game.Host.RunFor(2);

        Assert.Equal(1, Saved(game).ActiveQuests![0].NumberCompleted);
        var panel = Open(game, game.Menu.MapQuestButton);
        var row = panel.Rows.Single(r => r.Quest!.QuestNumber == 101);
        // One win out of three fills the bar to 1 on a scale of 3; the bar holds counts, not a
        // fraction.
        Assert.Equal(1f, row.ProgressBar!.Value);
        Assert.Equal(3f, row.ProgressBar.MaxValue);
        Assert.Equal("1/3", row.ProgressText!.Text);
    }

    // The first day has a sale to show; on the second (a Tuesday) no sale runs, so the quests come.
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_return_from_a_game_past_level_six_offers_the_sale_or_else_the_quests(int day, bool quests)
    {
        var game = new MenuFixture(profile: p => { p.CompletedLevel = 7; p.CurrentLevel = 8; p.SeenTutorials = AllMenuTutorials; }).ToMenu();
        using (game)
        {
            game.Host.Clock.Set(new DateTimeOffset(2026, 6, day, 12, 0, 0, TimeSpan.Zero));
            // These static values describe the game just finished and must be set before InitMenu,
            // which chooses the prompt.
            GameManager.LevelCompleted = true;
            GameManager.LevelCompletionType = LevelCompletionType.None;
            game.Menu.InitMenu();
            game.Host.RunFor(OpenSeconds);

            // Built is null for a panel that was never opened, and the comparison with true turns
            // that into false.
            Assert.Equal(quests, game.Menu.QuestsPanel!.Built?.IsShowing == true);
            Assert.Equal(!quests, game.Menu.SalePanel!.Built?.IsShowing == true);
            if (quests) Assert.Equal(3, game.Player.ActiveQuests!.Count);
        }
    }

    [Fact]
    public void A_game_started_from_the_play_dialog_that_came_with_the_quests_takes_the_quests_away()
    {
        using var game = new MenuFixture(profile: p => { p.CompletedLevel = 7; p.CurrentLevel = 8; p.SeenTutorials = AllMenuTutorials; p.HasSeenRateGame = true; }).ToMenu();
        game.Host.Clock.Set(new DateTimeOffset(2026, 6, 2, 12, 0, 0, TimeSpan.Zero));
        GameManager.LevelCompleted = true;
        // Next brings up the play dialog together with the quests, so both are showing when the
        // level is loaded.
        GameManager.LevelCompletionType = LevelCompletionType.Next;
        game.Menu.InitMenu();
        game.Host.RunFor(0.5);
        var panel = game.Menu.QuestsPanel!.Built!;
        Assert.True(panel.IsShowing);
        Assert.True(game.Menu.playGamePanel!.IsShowing);

        game.Menu.LoadLevel();
        game.Host.RunFor(3);

        Assert.True(game.Menu.GameUI!.ActiveInHierarchy);
        Assert.False(panel.Object.ActiveSelf);
        Assert.Empty(panel.Rows);
    }

    [Fact]
    public void The_active_quests_and_their_clocks_survive_closing_and_reopening_the_game()
    {
        using var game = Returning(Win(101, progress: 2), Coins(102), Cards(103));
        Open(game, game.Menu.QuestButton);
        var started = game.Player.ActiveQuests!.Select(q => (q.QuestNumber, q.NumberCompleted, q.StartTime)).ToList();
        // The second app reads the same folder, so the save must be complete before it starts.
        GameManager.FinishSaves();

        // Sharing the clock lets time run on from the first game to the second, as the limits of
        // the quests require.
        var host = new HeadlessHost(5, game.Host.Clock);
        var app = new SolitaireApp(game.Folder.Path);
        app.Build(host.Scene);
        Assert.True(host.RunUntil(() => app.Flow.CurrentName == SceneFlow.MenuScene, 15));
        // The menu must have finished its reveal before the quest button is tapped.
        host.RunFor(MenuManager.RevealSeconds + 0.05);
        game.Host.Clock.Jump(TimeSpan.FromMinutes(10));
        host.Tap(app.Menu!.QuestButton!);
        host.RunFor(OpenSeconds);

        var rows = app.Menu.QuestsPanel!.Built!.Rows;
        // Equal start times show that reopening the panel does not restart a running clock.
        Assert.Equal(started, rows.Select(r => (r.Quest!.QuestNumber, r.Quest.NumberCompleted, r.Quest.StartTime)));
        Assert.StartsWith("1:49:", rows[0].TimeLeftText!.Text); // 120 minutes, shown ten minutes and a few seconds ago
        host.Scene.Destroy(host.Scene.FindComponent<AdManager>()?.Object);
        host.Step();
    }
}
