using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Play;

/// <summary>
/// A game left alone under the window's resting loop: frames drawn less often must not slow the
/// game's own timers, which run on game time.
/// </summary>
[Collection("GameManager")]
public sealed class RestingLoopTests
{
    [Fact]
    public void A_bomb_left_alone_still_ends_the_game_on_time_while_the_loop_rests()
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Board(Bomb(0, -2), GameFixture.SlotAt(1, 2)), level => level.UseBombs = true);
        game.Start();
        game.Tap(game.DrawTop);
        game.Level.ShowBombByHand(game.Slot(0));
        var loop = new PacedLoop(game.Host.Scene);
        var shownAt = game.Host.Clock.Time;

        game.Host.RunPaced(loop, CardBehaviour.BombSeconds - 1);
        Assert.False(game.Level._gameEnded);
        Assert.True(loop.Pacer.Idle(game.Host.WallTime));
        // Idle, the loop drew at most the idle rate, and woke no more often than that.
        Assert.InRange(loop.FramesDrawn, 1, (long)(3 * 60 + CardBehaviour.BombSeconds * 20));
        Assert.InRange(game.Host.Wakes, 1, (long)(3 * 60 + CardBehaviour.BombSeconds * 21));

        game.Host.RunPaced(loop, 3);
        Assert.True(game.Slot(0).HasBombExploded);
        Assert.True(game.Level._gameEnded);
        Assert.InRange(game.Host.WallTime - game.Host.Clock.RealTime, -FramePacer.StepSeconds - 1e-4, FramePacer.RestFrameSeconds + FramePacer.StepSeconds);
        Assert.InRange(game.Host.Clock.Time - shownAt, CardBehaviour.BombSeconds, CardBehaviour.BombSeconds + 3);
    }

    private static Layout Bomb(int id, float x)
    {
        var slot = GameFixture.SlotAt(id, x);
        slot.IsBombCard = true;
        return slot;
    }
}
