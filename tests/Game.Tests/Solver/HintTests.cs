using Ferrok.Engine;
using Ferrok.Game.Tests.Play;
using Ferrok.Game.Tests.View;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Solver;

[Collection("GameManager")]
public sealed class HintTests
{
    /// <summary>A row of open cards of the given ranks on a Five, over a draw pile of the given ranks from the top down and Kings beneath.</summary>
    private static GameFixture Board(int[] tableau, params int[] draws)
    {
        var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(tableau.Length));
        game.Player.SeenTutorials |= Tutorials.BonusScreen;
        game.Start();
        for (var i = 0; i < tableau.Length; i++) GameFixture.Set(game.Slot(i), tableau[i]);
        game.SetCurrent(5);
        var pile = game.Level._drawPile.ToList();
        for (var i = 0; i < pile.Count; i++) GameFixture.Set(pile[i]!, i < draws.Length ? draws[i] : 13);
        return game;
    }

    [Fact]
    public void The_hint_is_the_next_move_of_a_winning_line_and_costs_nothing()
    {
        // The Four plays too, but only the Six first, then the Ten for the Nine and the Three for the Four, clears the row.
        using var game = Board([4, 6, 9], 10, 3);
        game.Tap(game.Slot(1));
        Assert.Equal(10, game.DrawTop.CardInfo.Value);
        var before = (game.Player.Score, game.Level._levelScore, game.Level.streakCount, game.Level._timer, game.Level._tableau.Count, game.Level._drawPile.Count);

        Assert.Same(game.DrawTop, game.Level.ShowHint());
        game.Host.RunFor(1);

        Assert.Equal(before, (game.Player.Score, game.Level._levelScore, game.Level.streakCount, game.Level._timer, game.Level._tableau.Count, game.Level._drawPile.Count));
        Assert.False(game.Level._timeGoalCompleted || game.Level._hasWon || game.Level._gameEnded);
    }

    [Fact]
    public void The_first_hint_of_a_position_with_a_trap_points_past_it()
    {
        using var game = Board([4, 6, 9], 10, 3);
        Assert.Same(game.Slot(1), game.Level.ShowHint());
    }

    [Theory]
    [InlineData(new[] { 4, 9 }, 0)] // the Nine can never play: any card that plays now
    [InlineData(new[] { 9 }, -1)] // nothing plays: the draw pile
    public void Without_a_winning_line_the_hint_is_a_card_that_plays_or_the_draw_pile(int[] tableau, int slot)
    {
        using var game = Board(tableau);
        var expected = slot < 0 ? game.DrawTop : game.Slot(slot);
        Assert.Same(expected, game.Level.ShowHint());
        Assert.Same(expected, game.Level._lastHint);
    }

    [Fact]
    public void No_hint_while_the_cards_are_dealt_or_a_dialog_is_up()
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(3));
        game.Player.SeenTutorials |= Tutorials.BonusScreen;
        game.Player.CurrentLevel = 1;
        game.Level.StartGame();
        game.Host.RunFor(1);
        Assert.Null(game.Level.ShowHint());
        game.Host.RunFor(3);
        var dialog = new HeldDialog(game.Host.Scene.World.AddChild("HeldDialog"));
        game.Host.Scene.Dialogs.Push(dialog);
        Assert.Null(game.Level.ShowHint());
        game.Host.Scene.Dialogs.Remove(dialog);
        Assert.NotNull(game.Level.ShowHint());
    }

    [Theory]
    [InlineData("key")]
    [InlineData("button")]
    public void H_and_the_hint_button_show_a_hint_in_the_app(string how)
    {
        using var app = new AppFixture();
        Assert.Null(app.Level._lastHint);
        if (how == "key") Assert.True(app.Host.Scene.PressKey(Key.H));
        else app.Host.Tap(app.View.HintButton!);
        Assert.NotNull(app.Level._lastHint);
    }

    // A dialog that stays up until the test takes it away, and ignores keys.
    private sealed record HeldDialog(SceneObject Object) : IDialog
    {
        public bool IsClosing => false;
        public void OnKey(Key key) { }
    }
}
