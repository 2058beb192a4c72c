/*
 * Checks that a card game can be played from the keyboard. Dealt gives each test a small board,
 * Press sends a key through the scene's input and runs a frame, and Focused reads which card the
 * focus ring is on. Unlike the fixture's Tap, this path goes through focus and key handling before
 * it reaches the level, so the tests compare its effect with what a tap would do.
 */
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Play;

[Collection("GameManager")]
public sealed class KeyPlayTests
{
    /// <summary>
    /// Three open cards at level 1. The caller owns the fixture and must dispose it.
    /// </summary>
    private static GameFixture Dealt()
    {
        var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(3));
        game.Start();
        return game;
    }

    /// <summary>
    /// Null when nothing has the focus, and also when the focused object is not a card.
    /// </summary>
    private static CardBehaviour? Focused(GameFixture game) => game.Host.Scene.Input.Ring.Current?.GetComponent<CardBehaviour>();

    private static void Press(GameFixture game, Key key)
    {
        game.Host.Scene.Input.Key(key);
        game.Host.Step();
    }

    [Fact]
    public void Right_steps_through_the_board_then_the_draw_pile_and_round_again_and_left_goes_back()
    {
        using var game = Dealt();
        var seen = new List<CardBehaviour?>();
        // Three cards and the draw pile make a ring of four, so the fifth press shows the wrap
        // back to slot 0.
        for (var i = 0; i < 5; i++)
        {
            Press(game, Key.Right);
            seen.Add(Focused(game));
        }

        Assert.Equal(new[] { game.Slot(0), game.Slot(1), game.Slot(2), game.DrawTop, game.Slot(0) }, seen);
        Press(game, Key.Left);
        Assert.Same(game.DrawTop, Focused(game));
    }

    [Fact]
    public void Up_and_down_go_between_the_board_and_the_piles_below_it()
    {
        using var game = Dealt();
        Press(game, Key.Right);
        Press(game, Key.Down);
        Assert.Same(game.DrawTop, Focused(game));
        Press(game, Key.Up);
        Assert.Equal(CardStateType.Tableau, Focused(game)!.CardState);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_or_space_plays_the_focused_card_as_a_tap_does_and_the_focus_moves_on(Key key)
    {
        using var game = Dealt();
        game.SetCurrent(2);
        // Slot 1 is one above the current 2 and can be played; slot 0 with 9 cannot. Two presses
        // of Right are needed to reach slot 1.
        GameFixture.Set(game.Slot(1), 3);
        GameFixture.Set(game.Slot(0), 9);
        var played = game.Slot(1);
        Press(game, Key.Right);
        Press(game, Key.Right);
        var won = game.Level._levelScore;

        Press(game, key);

        Assert.DoesNotContain(played, game.Level._tableau);
        Assert.Same(played, game.Level.currentCard);
        Assert.Equal(won + game.Economy.CardMatch, game.Level._levelScore);
        Assert.NotNull(Focused(game));
        // The played card is now on the discard pile, so the focus must have moved to another card
        // and not been lost.
        Assert.NotSame(played, Focused(game));
    }

    [Fact]
    public void Enter_on_a_card_that_does_not_match_leaves_it_on_the_board()
    {
        using var game = Dealt();
        game.SetCurrent(2);
        GameFixture.Set(game.Slot(0), 9);
        Press(game, Key.Right);
        Press(game, Key.Enter);
        Assert.Contains(game.Slot(0), game.Level._tableau);
        Assert.Same(game.Slot(0), Focused(game));
    }

    [Fact]
    public void D_turns_the_draw_pile()
    {
        using var game = Dealt();
        // Kept before the key press, because DrawTop gives the next card afterwards.
        var top = game.DrawTop;
        var count = game.Level._drawPile.Count;
        Press(game, Key.D);
        Assert.Equal(count - 1, game.Level._drawPile.Count);
        Assert.Same(top, game.Level.currentCard);
    }

    [Theory]
    [InlineData(Key.U)]
    [InlineData(Key.CtrlZ)]
    public void U_or_ctrl_z_buys_an_undo_at_the_buttons_price_once_the_button_is_offered(Key key)
    {
        using var game = Dealt();
        var balance = game.Player.Score;
        Press(game, key);
        Assert.Equal(0, game.Level._undoCount); // nothing to undo yet: the button is not up

        var top = game.DrawTop;
        Press(game, Key.D);
        game.Host.RunFor(1);
        Press(game, key);

        Assert.Equal(1, game.Level._undoCount);
        // Economy.Undo is -50, so adding it takes the price off the balance.
        Assert.Equal(balance + game.Economy.Undo, game.Player.Score);
        Assert.Same(top, game.DrawTop);
    }

    [Fact]
    public void The_game_keys_do_nothing_while_the_game_is_not_on_screen()
    {
        using var game = Dealt();
        // Hides the whole screen object, after the deal, so the keys are the only thing that could
        // change the pile or the focus.
        game.View.Screen.SetActive(false);
        var count = game.Level._drawPile.Count;
        Press(game, Key.D);
        Press(game, Key.Right);
        Assert.Equal(count, game.Level._drawPile.Count);
        Assert.Null(Focused(game));
    }
}
