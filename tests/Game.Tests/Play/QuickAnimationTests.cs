using System.Numerics;
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Play;

/// <summary>
/// The quick-animations option: a card's flight takes a quarter second, eased, with at most one spin,
/// and the deal lands in about a second; off, the ordinary times hold. The deal, the rules and the
/// time goal are the same either way.
/// </summary>
[Collection("GameManager")]
public sealed class QuickAnimationTests
{
    private static GameFixture Dealt(bool quick, float tilt = 0)
    {
        var game = new GameFixture();
        GameManager.Settings.QuickAnimations = quick;
        game.UseLayout(() => GameFixture.Board(
            GameFixture.SlotAt(0, -4, 2), GameFixture.SlotAt(1, 0, 2), new Layout { Id = 2, X = 4, Y = 2, FaceUp = true, Rotation = tilt }));
        game.Start();
        return game;
    }

    private static bool Landed(SceneObject obj, Vector3 target) => Vector3.Distance(obj.Position with { Z = 0 }, target with { Z = 0 }) < 1e-3f;

    /// <summary>Runs until the card lands (or the limit), summing how far it turns about the axis facing the viewer.</summary>
    private static (double Seconds, float Turned) Follow(GameFixture game, SceneObject obj, Vector3 target, double limit = 3)
    {
        var (seconds, turned, angle) = (0.0, 0f, obj.LocalEuler.Z);
        while (!Landed(obj, target) && seconds < limit)
        {
            game.Host.Step();
            seconds += HeadlessHost.FrameSeconds;
            var step = obj.LocalEuler.Z - angle;
            turned += MathF.Abs(step);
            angle = obj.LocalEuler.Z;
        }
        return (seconds, turned);
    }

    // quick; the tilt of the card played; when it must have landed by, and not before; the most it may turn
    public static TheoryData<bool, float, double, double, float> Flights => new()
    {
        { true, 0, 0.2, 0.3, 361 },
        { true, 20, 0.2, 0.3, 361 },
        { true, -20, 0.2, 0.3, 361 },
        // The ordinary flight from the far slot: a second, with three turns.
        { false, 0, 0.95, 1.05, 3 * 360 + 1 },
    };

    [Theory]
    [MemberData(nameof(Flights))]
    public void A_played_card_flies_to_the_discard_pile_in_the_options_time_with_at_most_its_turns(bool quick, float tilt, double notBefore, double by, float mostTurned)
    {
        using var game = Dealt(quick, tilt);
        game.SetCurrent(2);
        var card = game.Slot(2);
        GameFixture.Set(card, 3);
        var target = game.Level._discardPile.Peek()!.Object.Position;

        game.Tap(card);
        var (seconds, turned) = Follow(game, card.Object, target);

        Assert.InRange(seconds, notBefore, by);
        Assert.True(turned <= mostTurned, $"the card turned {turned:F0} degrees");
        // It comes to rest upright, whatever its tilt on the board.
        game.Host.RunFor(0.2);
        Assert.Equal(0, ((card.Object.LocalEuler.Z % 360) + 360) % 360, 0);
    }

    [Theory]
    [InlineData(true, 0.32)]
    [InlineData(false, 0.6)]
    public void A_turned_draw_card_lands_on_the_discard_pile_in_the_options_time(bool quick, double by)
    {
        using var game = Dealt(quick);
        var card = game.DrawTop;
        var target = game.Level._discardPile.Peek()!.Object.Position;
        game.Host.Scene.Input.Key(Key.D);
        var (seconds, _) = Follow(game, card.Object, target);
        Assert.InRange(seconds, by - 0.25, by);
    }

    [Fact]
    public void The_quick_deal_lands_and_takes_taps_after_about_a_second_the_ordinary_one_does_not()
    {
        foreach (var quick in new[] { true, false })
        {
            var game = new GameFixture();
            using (game)
            {
                GameManager.Settings.QuickAnimations = quick;
                game.UseLayout(() => GameFixture.Row(3));
                game.Player.CurrentLevel = 1;
                game.Level.StartGame();
                game.Host.RunFor(1.05);
                var inPlace = game.Level.CardObjects.All(c => Landed(c.Object, c.LastPosition));
                Assert.Equal(quick, inPlace);
                game.SetCurrent(2);
                var card = game.Slot(0);
                GameFixture.Set(card, 3);
                game.Tap(card);
                Assert.Equal(quick, !game.Level._tableau.Contains(card));
            }
        }
    }

    [Fact]
    public void The_deal_the_rules_and_the_time_goal_are_the_same_at_either_pace()
    {
        var seen = new List<string>();
        foreach (var quick in new[] { false, true })
        {
            using var game = Dealt(quick);
            var board = string.Join(' ', game.Level._tableau.Select(c => c.CardInfo.Value).Concat(game.Level._drawPile.Select(c => c!.CardInfo.Value)));
            game.Tap(game.DrawTop);
            game.Host.RunFor(5);
            var model = game.Level.Model!;
            seen.Add($"{board} | goal {model.TimeGoal} | elapsed {model.ElapsedSeconds} | now {model.Now:F2}");
        }
        Assert.Equal(seen[0], seen[1]);
    }
}
