using System.Numerics;
using Ferrok.Engine;
using Ferrok.Game.Tests.Menus;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.ScreenFit;

/// <summary>
/// The large-cards option: each game's own tableau framed to fill the stage between the side
/// columns, the top bar and the piles, its proportions kept, the piles grown with it, and every
/// card taking taps where it is drawn.
/// </summary>
[Collection("GameManager")]
public sealed class LargeCardsTests
{
    public static TheoryData<double> Aspects => new() { 4.0 / 3.0, 16.0 / 9.0, 21.0 / 9.0 };

    /// <summary>
    /// Every layout of the content, framed at each shape, sits in the stage and fills it one way or
    /// the other, unless its piles have grown as far as the bottom row's buttons allow.
    /// </summary>
    [Theory]
    [MemberData(nameof(Aspects))]
    public void Every_layout_fills_the_stage_without_leaving_it(double aspect)
    {
        ResourceHelper.Content = Resources.NextToProgram();
        var canvas = CameraFit.CanvasFor(aspect);
        var camera = new Camera { Aspect = (float)aspect };
        var count = Directory.GetFiles(Path.Combine(ResourceHelper.Content.ContentRoot, "World001", "Layout"), "Layout*.json").Length;
        for (var number = 1; number <= count; number++)
        {
            var board = BoardBounds.Of(ResourceHelper.ReadLayout(number));
            CameraFit.Fit(camera, board);
            var unit = canvas.Y / (2 * camera.OrthographicSize);
            var low = camera.WorldToCanvas(new Vector3(board.Left, board.Bottom, 0), canvas);
            var high = camera.WorldToCanvas(new Vector3(board.Right, board.Top, 0), canvas);
            var stage = new CanvasRect(CameraFit.SideColumnWidth, LargeBoardFit.PileStrip * unit, canvas.X - CameraFit.SideColumnWidth, canvas.Y - CameraFit.TopInset);
            var drawn = new CanvasRect(low.X, low.Y, high.X, high.Y);
            var name = $"layout {number} {drawn} in the stage {stage}";
            Assert.True(drawn.Inside(stage), name + " leaves it");
            var fills = Math.Abs(drawn.Right - drawn.Left - (stage.Right - stage.Left)) < 1 || Math.Abs(drawn.Top - drawn.Bottom - (stage.Top - stage.Bottom)) < 1;
            var pilesLeft = -board.PilesLeft * unit;
            var pilesRight = board.PilesRight * unit;
            Assert.True(pilesLeft <= LargeBoardFit.PilesClearLeft + 0.5f && pilesRight <= LargeBoardFit.PilesClearRight + 0.5f, $"{name}: the piles reach {pilesLeft:F0} left and {pilesRight:F0} right");
            var pilesBound = Math.Abs(pilesLeft - LargeBoardFit.PilesClearLeft) < 0.5f || Math.Abs(pilesRight - LargeBoardFit.PilesClearRight) < 0.5f;
            Assert.True(fills || pilesBound || Math.Abs(unit - CameraFit.PixelsPerUnit(canvas)) < 0.01f, name + " fills neither its width nor its height");
            Assert.True(unit >= CameraFit.PixelsPerUnit(canvas) - 0.01f, name + " is smaller than the ordinary framing");
            // Centred across, and as far from the piles as from the top bar.
            Assert.True(Math.Abs(drawn.Left - stage.Left - (stage.Right - drawn.Right)) < 0.5f, name + " is not centred across");
            Assert.True(Math.Abs(drawn.Bottom - stage.Bottom - (stage.Top - drawn.Top)) < 0.5f, name + " is not centred between the piles and the top bar");
        }
    }

    // window; how much larger level 1's cards are drawn with the option than without, at least (its
    // long draw pile, fanned under the board, grows up to the bottom row's buttons first)
    public static TheoryData<int, int, float> Windows => new()
    {
        { 1024, 768, 1.08f }, { 1280, 720, 1.08f }, { 2560, 1080, 1.08f },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Level_1s_cards_grow_the_piles_follow_and_every_card_takes_taps_where_it_is_drawn(int width, int height, float growth)
    {
        float ordinary;
        using (var plain = Deal(width, height, large: false)) ordinary = CardHeight(plain);
        using var game = Deal(width, height, large: true);
        var scene = game.Host.Scene;
        var view = game.App.View;
        Assert.True(CardHeight(game) >= growth * ordinary, $"cards {CardHeight(game):F0} high against {ordinary:F0} without the option");
        Assert.Empty(ScreenRects.Faults(scene, view));
        Assert.Empty(ScreenRects.ButtonClashes(scene, view));

        // The piles stand at the window's foot, below the whole tableau.
        var draw = ScreenRects.Of(scene, game.Level._drawPile.Peek()!.Object);
        var lowestCard = game.Level._tableau.Min(c => ScreenRects.Of(scene, c.Object).Bottom);
        Assert.InRange(draw.Bottom, 0, 0.4f * (draw.Top - draw.Bottom));
        Assert.True(draw.Top < lowestCard, $"the draw pile {draw} reaches the tableau's lowest card at {lowestCard:F0}");

        foreach (var fault in ScreenRects.HitFaults(scene, view)) Assert.Fail(fault);
    }

    [Fact]
    public void Switching_the_option_during_a_game_reframes_the_board_and_a_card_played_lands_on_the_moved_discard_pile()
    {
        using var game = Deal(1280, 720, large: false);
        var before = CardHeight(game);
        GameManager.Settings.LargeCards = true;
        game.Host.RunFor(0.5);
        Assert.True(CardHeight(game) > 1.05f * before);
        Assert.Empty(ScreenRects.Faults(game.Host.Scene, game.App.View));

        var discard = game.Level._discardPile.Peek()!.Object.Position;
        game.Host.Tap(game.Level._drawPile.Peek()!.Object);
        game.Host.RunFor(1.5);
        Assert.Equal(discard.Y, game.Level._discardPile.Peek()!.Object.Position.Y, 3);
        foreach (var fault in ScreenRects.HitFaults(game.Host.Scene, game.App.View)) Assert.Fail(fault);
    }

    private static float CardHeight(MenuFixture game)
    {
        var rect = ScreenRects.Of(game.Host.Scene, game.Level._drawPile.Peek()!.Object);
        return rect.Top - rect.Bottom;
    }

    private static MenuFixture Deal(int width, int height, bool large)
    {
        var game = new MenuFixture(level: 1, settings: new GameSettings { LargeCards = large }, profile: p => p.SeenTutorials = (Tutorials)((1 << 17) - 1));
        game.Host.Scene.FitWindow(width, height);
        Assert.True(game.Host.RunUntil(() => game.Level._isPlayGame && game.Level._tableau.Count > 0, 20), "no game was dealt");
        game.Host.RunFor(4);
        return game;
    }
}
