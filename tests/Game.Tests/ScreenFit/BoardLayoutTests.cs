/*
 * Checks where cards and buttons land on the canvas, partly on a live game and partly on the
 * framing arithmetic alone. The live tests get a dealt board from DealWideLevel, may then raise
 * buttons or resize the window, and expect the fault lists of ScreenRects to be empty. The other
 * two need no game: one measures each layout's slots against CameraFit's board limits, the other
 * checks canvas, camera size and scale per aspect ratio. Together they tie the slots to the limits
 * and the limits to the screen.
 */
using System.Numerics;
using Ferrok.Engine;
using Ferrok.Game.Tests.Menus;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.ScreenFit;

/// <summary>
/// The game's screen at every window shape from 4:3 to 21:9: the widest tableau, the piles, the
/// wild and solo stacks, the top bar and every button fit the window, no button covers a card, and a
/// press at a card's middle reaches it; with the ordinary framing and with large cards.
/// </summary>
[Collection("GameManager")]
public sealed class BoardLayoutTests
{
    // Level 47 deals the widest tableau and offers all three power-ups.
    private const int WideLevel = 47;

    /// <summary>
    /// Width and height in window pixels. The ratios run from 1.33 (1024x768) to 2.39 (3440x1440);
    /// 1280x720 and 1920x1080 share one ratio at different sizes.
    /// </summary>
    private static readonly (int, int)[] Shapes = { (1024, 768), (1024, 600), (1280, 800), (1280, 720), (1920, 1080), (1600, 800), (2560, 1080), (3440, 1440) };

    /// <summary>Every window shape, with the ordinary framing and with large cards.</summary>
    public static TheoryData<int, int, bool> Windows()
    {
        var data = new TheoryData<int, int, bool>();
        // Eight shapes with the option off and on give 16 cases to each theory that uses this
        // data.
        foreach (var large in new[] { false, true })
            foreach (var (width, height) in Shapes) data.Add(width, height, large);
        return data;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void After_the_deal_every_card_is_in_the_window_and_clear_of_every_button(int width, int height, bool large)
    {
        using var game = DealWideLevel(width, height, large);
        // These three checks keep the empty lists below meaningful: the lists only report what is
        // on screen, so a power-up or side stack that never appeared would pass unnoticed.
        Assert.True(game.App.View.PowerUpButton3.ActiveInHierarchy, "the power-ups were not offered");
        Assert.Contains(ScreenRects.Cards(game.App.View), c => c.GetComponent<CardBehaviour>()!.CardInfo.Suit == SuitType.Wild);
        Assert.Contains(ScreenRects.Cards(game.App.View), c => c.GetComponent<CardBehaviour>()!.CardInfo.Suit == SuitType.RemoveSeven);
        Assert.Empty(ScreenRects.Faults(game.Host.Scene, game.App.View));
        Assert.Empty(ScreenRects.ButtonClashes(game.Host.Scene, game.App.View));
        // HitFaults asks the scene's own input what a press reaches, so it catches a card that is
        // drawn clear but blocked or taken by something else.
        Assert.Empty(ScreenRects.HitFaults(game.Host.Scene, game.App.View));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void With_every_bottom_button_raised_at_once_none_covers_a_card_or_another_button(int width, int height, bool large)
    {
        using var game = DealWideLevel(width, height, large);
        var view = game.App.View;
        // The buttons are switched on directly, whatever the game's state, to test the most
        // crowded bottom row.
        foreach (var button in new[] { view.UndoButton, view.MoreCardsButton, view.MoreCardsVideoButton, view.EndGameButton, view.InGameWildCardBuyButton, view.InGameRemoveCardsBuyButton })
        {
            button.SetActive(true);
            // Only the height changes, so each button keeps its own column and overlaps between
            // neighbours show.
            button.LocalPosition = button.LocalPosition with { Y = AnimationHelper.BottomButtonUpY };
        }
        game.Host.RunFor(0.1);
        // VisibleButtons leaves out buttons that are inactive, transparent or off the canvas.
        // Counting exactly six under BottomButtons proves the raised ones take part in the two
        // checks below.
        Assert.Equal(6, view.Screen.Find("BottomButtons")!.Children.Count(b => ScreenRects.VisibleButtons(game.Host.Scene, view).Contains(b)));
        Assert.Empty(ScreenRects.Faults(game.Host.Scene, view));
        Assert.Empty(ScreenRects.ButtonClashes(game.Host.Scene, view));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_button_keeps_clear_of_the_window_edges(int width, int height, bool large)
    {
        using var game = DealWideLevel(width, height, large);
        var scene = game.Host.Scene;
        // The margin applies to the left and right sides only; top and bottom are the canvas edges
        // themselves. Inside adds half a unit of tolerance.
        var safe = new CanvasRect(CameraFit.EdgeMargin, 0, scene.CanvasSize.X - CameraFit.EdgeMargin, scene.CanvasSize.Y);
        foreach (var button in ScreenRects.VisibleButtons(scene, game.App.View))
            Assert.True(ScreenRects.OfButton(scene, button).Inside(safe), $"{button.Name} {ScreenRects.OfButton(scene, button)} is within {CameraFit.EdgeMargin} of a side of {safe}");
    }

    /// <summary>The fitted framing of each layout file's tableau, tilt included, lies inside the board the camera makes room for.</summary>
    [Fact]
    public void Every_layout_of_the_content_fits_the_board_the_camera_frames()
    {
        var half = CardTemplate.CardSize / 2;
        // No fixture is built here, so the content that ReadLayout uses has to be set first.
        ResourceHelper.Content = Resources.NextToProgram();
        // The file count doubles as the highest layout number, so the files must be numbered from
        // 1 without gaps.
        var count = Directory.GetFiles(Path.Combine(ResourceHelper.Content.ContentRoot, "World001", "Layout"), "Layout*.json").Length;
        // With no files the loop would not run and the test would pass without checking anything.
        Assert.True(count > 0, "no layout files next to the tests");
        for (var number = 1; number <= count; number++)
        {
            var layout = ResourceHelper.ReadLayout(number);
            var file = "layout " + number;
            foreach (var slot in layout.Tableau)
            {
                var angle = slot.Rotation * MathF.PI / 180f;
                // Half the width and height of the upright box around a tilted card. At 0 degrees
                // these are half.X and half.Y, at 90 degrees they swap, and at 45 degrees both are
                // about 0.71 * (half.X + half.Y). The absolute values make a tilt to either side
                // count the same.
                var extentX = MathF.Abs(half.X * MathF.Cos(angle)) + MathF.Abs(half.Y * MathF.Sin(angle));
                var extentY = MathF.Abs(half.X * MathF.Sin(angle)) + MathF.Abs(half.Y * MathF.Cos(angle));
                var name = $"{file} slot {slot.Id}";
                // The board reaches equally far left and right of the origin, so one comparison on
                // the absolute x covers both sides.
                Assert.True(MathF.Abs(slot.X) + extentX <= CameraFit.BoardHalfWidth, $"{name} reaches x {MathF.Abs(slot.X) + extentX}");
                Assert.True(slot.Y + extentY <= CameraFit.BoardTop, $"{name} reaches up to {slot.Y + extentY}");
                // BoardBottom is a positive distance below the origin, hence the negated y: a slot
                // at y -2 with an extent of 1 reaches 3 down.
                Assert.True(-slot.Y + extentY <= CameraFit.BoardBottom, $"{name} reaches down to {slot.Y - extentY}");
            }
        }
    }

    [Theory]
    [InlineData(4.0 / 3.0)]
    [InlineData(16.0 / 10.0)]
    [InlineData(16.0 / 9.0)]
    [InlineData(2.0)]
    [InlineData(21.0 / 9.0)]
    public void The_fitted_board_fills_the_safe_area_and_cards_keep_nearly_one_size(double aspect)
    {
        var canvas = CameraFit.CanvasFor(aspect);
        var size = CameraFit.OrthographicSizeFor(canvas);
        // Canvas units per world unit. The orthographic size is half the visible height, so a
        // canvas 1080 high with size 5 gives 1080 / 10 = 108.
        var unit = canvas.Y / (2 * size);
        Assert.Equal((float)aspect, canvas.X / canvas.Y, 3);
        // The canvas may grow past 1920x1080 in one direction but not shrink below it in either:
        // 4:3 needs at least 1920x1440, and 21:9 at least 2520x1080. The 0.1 allows for rounding.
        Assert.True(canvas.X >= 1919.9f && canvas.Y >= 1079.9f, $"the canvas {canvas} is smaller than the reference");
        // Both sides are measured from the middle of the canvas: half the board's width in canvas
        // units against half the canvas less one side column.
        Assert.True(CameraFit.BoardHalfWidth * unit <= canvas.X / 2 - CameraFit.SideColumnWidth + 0.01f, "the board runs into a side column");
        Assert.True(CameraFit.BoardTop * unit <= canvas.Y / 2 - CameraFit.TopInset + 0.01f, "the board runs under the top bar");
        // The reference framing's size, give or take a tenth: a wide window does not magnify the cards
        // and a narrow one does not shrink them.
        Assert.InRange(unit, 0.9f * 108f, 108f + 0.01f);
    }

    [Theory]
    [InlineData(1024, 768, 2560, 1080)]
    [InlineData(2560, 1080, 1024, 768)]
    [InlineData(1280, 720, 1024, 600)]
    public void A_window_resized_during_a_game_keeps_every_card_in_view_and_clear_of_the_buttons(int width, int height, int newWidth, int newHeight)
    {
        using var game = DealWideLevel(width, height);
        // The resize comes after the deal, so the cards already on the table must be reframed, not
        // just dealt into a new frame.
        game.Host.Scene.FitWindow(newWidth, newHeight);
        game.Host.RunFor(0.5);
        Assert.Empty(ScreenRects.Faults(game.Host.Scene, game.App.View));

        // A card played after the resize lands on the discard pile where the new frame has it.
        var discard = game.Level._discardPile.Peek()!.Object.Position.Y;
        // The discard pile's height was read after the resize and before this tap, so the
        // comparison below is against the new frame.
        game.Host.Tap(game.Level._drawPile.Peek()!.Object);
        game.Host.RunFor(1.5);
        Assert.Equal(discard, game.Level._discardPile.Peek()!.Object.Position.Y, 3);
        Assert.Empty(ScreenRects.Faults(game.Host.Scene, game.App.View));
    }

    [Fact]
    public void A_resized_window_refits_the_camera_on_the_next_frame()
    {
        using var game = DealWideLevel(1920, 1080);
        var before = game.Host.Scene.Camera.OrthographicSize;
        game.Host.Scene.FitWindow(1024, 768);
        // A single step is the whole allowance: the camera must have refitted by the end of it.
        game.Host.Step();
        Assert.Equal(CameraFit.OrthographicSizeFor(game.Host.Scene.CanvasSize), game.Host.Scene.Camera.OrthographicSize, 4);
        // Guards the check above, which would also hold if both windows called for the same camera
        // size.
        Assert.NotEqual(before, game.Host.Scene.Camera.OrthographicSize, 2);
    }

    /// <summary>
    /// Starts a game on WideLevel and returns it with the cards at rest. The caller owns the
    /// fixture and must dispose it.
    /// </summary>
    private static MenuFixture DealWideLevel(int width, int height, bool large = false)
    {
        var game = new MenuFixture(level: WideLevel, settings: new GameSettings { LargeCards = large }, profile: p =>
        {
            p.CompletedLevel = WideLevel - 1;
            p.CurrentLevel = WideLevel;
            // Sets the lowest 17 flags, (1 << 17) - 1 = 131071, so the tutorials they stand for
            // count as seen.
            p.SeenTutorials = (Tutorials)((1 << 17) - 1);
            p.WildCards = 3;
            p.RemoveCards = 2;
        });
        game.Host.Scene.FitWindow(width, height);
        // Waits for play to begin with cards on the tableau, and fails here instead of letting the
        // layout checks pass on an empty board.
        Assert.True(game.Host.RunUntil(() => game.Level._isPlayGame && game.Level._tableau.Count > 0, 20), "no game was dealt");
        // Gives the cards time to reach their places before anything is measured.
        game.Host.RunFor(4);
        return game;
    }
}
