/*
 * Plays a PacedLoop over the headless host's simulated wall time and counts frames drawn and
 * wakes. Run returns the counts for one stretch only, so a test can pass through the full, idle
 * and resting rates in turn and judge each by itself. A Spinner keeps the scene changing where a
 * test needs something to draw; without one the scene is still. Input and window state are fed
 * straight to the loop's pacer.
 */
using System.Numerics;

namespace Ferrok.Engine.Tests;

/// <summary>
/// The window's loop run headless over wall time: what is drawn, how often the loop wakes, and that
/// game time keeps to the wall clock whatever is drawn.
/// </summary>
public sealed class PacedLoopTests
{
    private readonly TestStage _stage = new();
    private readonly PacedLoop _loop;

    public PacedLoopTests() => _loop = new PacedLoop(_stage.Scene);

    // An effect that never ends: it turns a little every step.
    private sealed class Spinner : Component
    {
        protected override void Update() => Object.LocalEuler += new Vector3(0, 0, 1);
    }

    /// <summary>
    /// Takes the counters before and after and returns the difference, so frames from earlier
    /// stretches are left out. The optional callback is handed on to the host.
    /// </summary>
    private (long Frames, long Wakes) Run(double seconds, Action<double>? atWake = null)
    {
        var (frames, wakes) = (_loop.FramesDrawn, _stage.Host.Wakes);
        _stage.Host.RunPaced(_loop, seconds, atWake);
        return (_loop.FramesDrawn - frames, _stage.Host.Wakes - wakes);
    }

    // Game time may trail the wall clock by the steps that wait for the next wake, never more.
    private void KeepsToTheWallClock() =>
        Assert.InRange(_stage.Host.WallTime - _stage.Clock.RealTime, -FramePacer.StepSeconds - 1e-4, FramePacer.UnfocusedFrameSeconds + FramePacer.StepSeconds);

    private void AddSpinner() => _stage.WorldObject("spinner").AddComponent(new Spinner());

    [Fact]
    public void An_endless_effect_is_drawn_at_the_full_rate_while_the_player_is_there_then_at_the_idle_rate()
    {
        AddSpinner();
        // Nobody has touched the input yet, so this stretch covers just the time before the loop
        // turns idle, at about 60 frames a second. The ten seconds after it allow about 200
        // frames, or 20 a second.
        Assert.InRange(Run(FramePacer.IdleAfterSeconds).Frames, 175, 181);
        var (frames, wakes) = Run(10);
        Assert.InRange(frames, 195, 201);
        Assert.InRange(wakes, 195, 202);
        KeepsToTheWallClock();
    }

    [Fact]
    public void Left_alone_for_long_an_endless_effect_rests_at_a_few_frames_a_second_until_the_next_input()
    {
        AddSpinner();
        Run(FramePacer.RestAfterSeconds);
        var (frames, wakes) = Run(10);
        // About 40 frames in ten seconds is four a second. The wakes are bounded as well, so the
        // loop must sleep between frames and not merely skip drawing.
        Assert.InRange(frames, 38, 41);
        Assert.InRange(wakes, 38, 42);
        KeepsToTheWallClock();
        _loop.Pacer.NoteInput(_stage.Host.WallTime);
        Assert.InRange(Run(1).Frames, 58, 61);
    }

    [Fact]
    public void A_still_scene_is_drawn_once_and_the_loop_wakes_at_most_at_the_idle_rate()
    {
        _stage.WorldObject("card");
        Run(FramePacer.IdleAfterSeconds);
        Assert.Equal(1, _loop.FramesDrawn);
        var (frames, wakes) = Run(10);
        Assert.Equal(0, frames);
        // With nothing to draw the loop still wakes, up to about 20 times a second, to run the
        // steps that have come due.
        Assert.InRange(wakes, 150, 201);
        KeepsToTheWallClock();
    }

    [Fact]
    public void Input_brings_the_full_rate_back_at_once()
    {
        AddSpinner();
        Run(10);
        Assert.True(_loop.Pacer.Idle(_stage.Host.WallTime));
        _loop.Pacer.NoteInput(_stage.Host.WallTime);
        // The next sleep must already be one step at most, or the first frame after the input
        // would wait out an idle sleep. The tiny allowance is for rounding.
        Assert.True(_loop.Pacer.SleepSeconds(_stage.Host.WallTime) <= FramePacer.StepSeconds + 1e-9);
        Assert.InRange(Run(1).Frames, 58, 61);
    }

    [Fact]
    public void A_change_made_by_a_sequence_after_a_long_still_time_is_drawn()
    {
        var card = _stage.WorldObject("card");
        Run(FramePacer.IdleAfterSeconds + 5);
        var frames = _loop.FramesDrawn;
        card.LocalPosition = new Vector3(3, 0, 0);
        // At about 20 wakes a second, 0.1 s is enough for the change to be noticed. The position
        // is set once, so exactly one more frame is due.
        Run(0.1);
        Assert.Equal(frames + 1, _loop.FramesDrawn);
    }

    /// <summary>
    /// The bounds are for 2.5 s: 9 to 11 frames is about four a second. Minimised wins over
    /// unfocused and gives none.
    /// </summary>
    [Theory]
    [InlineData(true, false, 9, 11)]
    [InlineData(true, true, 0, 0)]
    public void An_unfocused_window_draws_a_few_frames_a_second_and_a_minimised_one_none(bool unfocused, bool minimised, int least, int most)
    {
        AddSpinner();
        Run(1);
        _loop.Pacer.Focused = !unfocused;
        _loop.Pacer.Minimised = minimised;
        Assert.InRange(Run(2.5).Frames, least, most);
        KeepsToTheWallClock();
    }

    [Fact]
    public void A_loop_held_up_catches_up_in_order_and_drops_what_is_past_the_limit()
    {
        var pacer = new FramePacer();
        // The first call has one step due. With a step of about 1/60 s, none is due at 0.01, and
        // 0.06 holds 3.6 steps, so three. At 5 s the backlog is cut to the limit and the rest
        // forgotten, which is why a single step is due one step later.
        Assert.Equal(1, pacer.StepsDue(0));
        Assert.Equal(0, pacer.StepsDue(0.01));
        Assert.Equal(3, pacer.StepsDue(0.06));
        Assert.Equal(FramePacer.MostStepsAtOnce, pacer.StepsDue(5));
        Assert.Equal(1, pacer.StepsDue(5 + FramePacer.StepSeconds));
    }
}
