/*
 * Takes deal codes through the headless game from both ends. Two tests start in a game with
 * AppFixture and copy its code from the pause or the summary; the others start at the menu with
 * Returning, type a code through OpenOptions and call PlayCode. RunFor and Step move the game on,
 * so the checks rely on the waits before them. The pending code and the open-dialog flag are
 * static in GameManager, so the class joins the collection whose classes xUnit does not run in
 * parallel.
 */
using Ferrok.Engine;
using Ferrok.Game.Tests.View;
using Ferrok.Solitaire;
using Ferrok.Solitaire.Model;

namespace Ferrok.Game.Tests.Menus;

/// <summary>
/// Deal codes in the window: the pause and the summary show the game's code and copy it; a code typed
/// into the options deals that game again through its level's play dialog, at the level's entry cost;
/// a code the player cannot play is refused in words.
/// </summary>
[Collection("GameManager")]
public sealed class DealCodeMenuTests
{
    /// <summary>
    /// Level 4 is the furthest this player has open, and the refusals below count on it: level 5
    /// must already be too far.
    /// </summary>
    private static MenuFixture Returning() =>
        new MenuFixture(profile: p => { p.CompletedLevel = 3; p.CurrentLevel = 4; p.SeenTutorials = (Tutorials)0x1FFFF; }).ToMenu();

    /// <summary>
    /// GameExpense is negative for a charge, so -500 would give a cost of 500; a level without
    /// Economy costs 0.
    /// </summary>
    private static int Cost(int level) => -(GameManager.GetLevelInfo(level).Economy?.GameExpense ?? 0);

    [Fact]
    public void The_pause_shows_the_games_code_and_one_click_puts_it_on_the_clipboard()
    {
        using var game = new AppFixture();
        game.Host.Tap(game.DrawTop.Object);
        game.Host.RunFor(1);
        game.Host.Tap(game.View.PauseButton!);
        game.Host.RunFor(PauseDialog.EffectSeconds + 0.1);
        var button = game.View.PauseDialog!.CodeButton!;
        var code = game.Level.Code!.Value;

        Assert.True(button.Object.ActiveInHierarchy);
        Assert.Contains(code.ToString(), button.Object.Find(UiFactory.CaptionName)!.Text);
        game.Host.Tap(button.Object);
        game.Host.Step();

        Assert.Equal(code.ToString(), ((MemoryClipboard)game.Host.Scene.Clipboard).Text);
        Assert.Contains("copied", button.Object.Find(UiFactory.CaptionName)!.Text);
        Assert.True(game.Level.IsPaused);
    }

    [Fact]
    public void The_summary_shows_the_code_of_the_game_just_played()
    {
        using var game = new AppFixture();
        // Read before the loss, so the copied text is held against the game that was played.
        var code = game.Level.Code!.Value;
        game.LoseByEndGameButton();
        game.Host.RunFor(2.5);
        var button = game.View.SummaryCodeButton!;

        Assert.True(button.Object.ActiveInHierarchy);
        game.Host.Tap(button.Object);
        game.Host.Step();
        Assert.Equal(code.ToString(), ((MemoryClipboard)game.Host.Scene.Clipboard).Text);
    }

    /// <summary>A game's code, typed into the options, deals the same board again and costs the level's entry.</summary>
    [Fact]
    public void A_code_typed_in_the_options_deals_that_game_at_the_levels_entry_cost()
    {
        using var game = Returning();
        var code = new DealCode(2, 4_242_424);
        // Lower case and surrounding spaces must not matter: the text still has to give the same
        // code.
        OpenOptions(game).CodeTextField!.Text = " " + code.ToString().ToLowerInvariant() + " ";
        game.Menu.Options!.PlayCode();
        game.Host.RunFor(1.2);

        Assert.True(GameManager.PlayCanvasOpen);
        Assert.Equal("Level 2", game.Menu.levelText!.Text);
        var before = game.Player.Score;
        game.Press(game.Menu.btnPlay!.Object);
        // The press has already started the level, so this second request must be ignored; a
        // second charge would fail the score check below.
        game.Menu.LoadLevel();
        game.Host.RunFor(2.5);

        Assert.Equal(code, game.Level.Code);
        Assert.Equal(before - Cost(2), game.Player.Score);
        // This random source has a seed of its own, so equal boards show that the cards come from
        // code.Seed.
        var again = new GameModel(game.Level.RulesSetup, new ModelPlayer { CurrentLevel = 2 }, new RandomSource(1));
        again.Deal(0, code.Seed);
        Assert.Equal(again.Tableau.Select(c => (c.Slot, c.Suit, c.Value)), game.Level.Model!.Tableau.Select(c => (c.Slot, c.Suit, c.Value)));
    }

    /// <summary>
    /// Level 4 is open, yet L4-7F3K is refused: it has four characters after the dash where the
    /// codes above it have five.
    /// </summary>
    [Theory]
    [InlineData("L12-7F3K9", "Level 12 is not open yet")]
    [InlineData("L5-7F3K9", "Level 5 is not open yet")]
    [InlineData("L201-7F3K9", "There is no level 201")]
    [InlineData("L4-7F3K", "not a deal code")]
    [InlineData("", "not a deal code")]
    [InlineData("\u00e9\u00e9\u00e9--", "not a deal code")]
    public void A_code_the_player_cannot_play_is_refused_in_words_and_nothing_opens(string typed, string words)
    {
        using var game = Returning();
        var options = OpenOptions(game);
        options.CodeTextField!.Text = typed;
        options.PlayCode();
        game.Host.RunFor(1.2);

        Assert.Contains(words, options.CodeMessageText!.Text);
        // A code left pending here could be dealt by a later start of its level.
        Assert.Null(GameManager.NextDealCode);
        Assert.True(options.optionMenu!.ActiveInHierarchy);
        Assert.Equal(4, game.Player.CurrentLevel);
    }

    /// <summary>A code given, then another level chosen on the map: that level deals a game of its own.</summary>
    [Fact]
    public void A_level_chosen_on_the_map_after_a_code_does_not_deal_the_code()
    {
        using var game = Returning();
        var options = OpenOptions(game);
        var code = new DealCode(3, 42);
        options.CodeTextField!.Text = code.ToString();
        options.PlayCode();
        game.Host.RunFor(1.2);
        game.Menu.CancelLevel();
        game.Host.RunFor(1.2);

        // The code's own level on purpose: a code for another level is not dealt anyway, so
        // choosing one would prove nothing.
        game.Menu.ShowPlayMenu(3);
        game.Host.RunFor(1.2);
        game.Menu.LoadLevel();
        game.Host.RunFor(2.5);

        Assert.NotEqual(code, game.Level.Code);
    }

    private static OptionsManager OpenOptions(MenuFixture game)
    {
        game.Menu.Options!.ShowOptions();
        game.Host.RunFor(1.1);
        return game.Menu.Options;
    }
}
