/*
 * Checks how sequences start, wait, nest, stop with their owner and report errors. A component's
 * StartCoroutine runs a sequence up to its first wait, and the host's frames then resume it.
 * Iterators write each step and its frame number to a shared list, which the tests compare with
 * exact frames. The stage's clock runs 60 frames per second, so half a second is 30 frames.
 */
using System.Collections;

namespace Ferrok.Engine.Tests;

public sealed class SequenceTests
{
    private readonly TestStage _stage = new();
    private readonly List<string> _steps = new();
    private readonly Probe _owner;

    public SequenceTests() => _owner = _stage.WorldObject("owner").AddComponent<Probe>();

    private IEnumerator Waits(float seconds, int count, List<long> endedAt)
    {
        for (var i = 0; i < count; i++)
        {
            yield return Wait.Seconds(seconds);
            endedAt.Add(_stage.Clock.FrameCount);
        }
    }

    /// <summary>
    /// Each wait counts from the previous deadline, not from the frame that noticed it. With 0.51 s
    /// the deadlines fall at 30.6, 61.2 and 91.8 frames, so they end on 31, 62 and 92; restarting
    /// from the resumed frame would give 93 for the last.
    /// </summary>
    [Theory]
    [InlineData(0.5f, new long[] { 30, 60, 90 })]
    [InlineData(0.51f, new long[] { 31, 62, 92 })]
    [InlineData(0.26f, new long[] { 16, 32, 47, 63 })]
    public void Waits_have_absolute_deadlines_so_overshoot_does_not_add_up(float seconds, long[] expected)
    {
        var endedAt = new List<long>();

        _stage.RunUntilDone(_owner.StartCoroutine(Waits(seconds, expected.Length, endedAt)));

        Assert.Equal(expected, endedAt);
    }

    /// <summary>
    /// Yields the given waits in order and records the frame before the first and after each one,
    /// so n waits leave n + 1 entries if the sequence runs to its end.
    /// </summary>
    private IEnumerator Steps(params object?[] waits)
    {
        _steps.Add($"first@{_stage.Clock.FrameCount}");
        foreach (var wait in waits)
        {
            yield return wait;
            _steps.Add($"after@{_stage.Clock.FrameCount}");
        }
    }

    [Fact]
    public void The_first_step_runs_at_once_and_each_frame_wait_takes_one_frame()
    {
        // The null is a wait of its own here: yielding null takes one frame, just like Wait.Frame.
        var sequence = _owner.StartCoroutine(Steps(Wait.Frame, null));
        Assert.Equal(new[] { "first@0" }, _steps);

        _stage.RunUntilDone(sequence);

        Assert.Equal(new[] { "first@0", "after@1", "after@2" }, _steps);
    }

    [Fact]
    public void A_frame_wait_in_a_sequence_started_inside_the_loop_resumes_on_the_next_frame()
    {
        var probe = _stage.WorldObject("starter").AddComponent<Probe>();
        probe.OnStartSequence = () => Steps(Wait.Frame, Wait.Frame);

        _stage.Host.Step(4);

        // The probe starts on frame 1 and the sequence with it. Its first wait must not be used up
        // by that same frame, or the second entry would read "after@1".
        Assert.Equal(new[] { "first@1", "after@2", "after@3" }, _steps);
    }

    [Fact]
    public void Until_resumes_on_the_frame_its_condition_holds()
    {
        var open = false;
        var sequence = _owner.StartCoroutine(Steps(Wait.Until(() => open)));
        _stage.Host.Step(5);
        // The one entry is the first step; five frames with the condition false have not resumed
        // the sequence.
        Assert.Single(_steps);

        open = true;
        _stage.Host.Step();

        Assert.True(sequence.IsDone);
        Assert.Equal("after@6", _steps[^1]);
    }

    private IEnumerator Outer()
    {
        _steps.Add("outer");
        // Yielding an iterator runs it as part of this sequence, without a StartCoroutine call.
        // The outer one goes on in the frame where the inner ends, with no extra frame between
        // them.
        yield return Inner();
        _steps.Add($"outer again@{_stage.Clock.FrameCount}");
    }

    private IEnumerator Inner()
    {
        yield return Wait.Seconds(0.5f);
        _steps.Add($"inner@{_stage.Clock.FrameCount}");
    }

    [Fact]
    public void A_nested_sequence_runs_to_its_end_before_the_outer_one_goes_on()
    {
        _stage.RunUntilDone(_owner.StartCoroutine(Outer()));

        Assert.Equal(new[] { "outer", "inner@30", "outer again@30" }, _steps);
    }

    private IEnumerator WaitFor(Coroutine other)
    {
        yield return other;
        _steps.Add($"other ended@{_stage.Clock.FrameCount}");
    }

    [Fact]
    public void A_sequence_can_wait_for_another_to_end()
    {
        var first = _owner.StartCoroutine(Steps(Wait.Seconds(1f)));
        var second = _owner.StartCoroutine(WaitFor(first));

        _stage.RunUntilDone(second);

        Assert.Contains("after@60", _steps);
        // The waiting sequence may notice the end in the same frame or the next, depending on
        // which is advanced first, so both are accepted.
        Assert.InRange(_stage.Clock.FrameCount, 60, 61);
    }

    public static TheoryData<string> Stoppers => new() { "stop", "stop all", "deactivate parent", "disable", "destroy", "destroy component" };

    [Theory]
    [MemberData(nameof(Stoppers))]
    public void A_sequence_stops_with_its_owner(string how)
    {
        var parent = _stage.WorldObject("parent");
        var owner = _stage.WorldObject("owner", parent: parent).AddComponent<Probe>();
        var sequence = owner.StartCoroutine(Steps(Wait.Seconds(0.5f), Wait.Seconds(0.5f)));
        // After 0.6 s the first wait is over, at 0.5 s, and the second is due at 1 s. Stopping
        // here catches the sequence in mid-wait with two entries written.
        _stage.Host.RunFor(0.6);

        switch (how)
        {
            case "stop": owner.StopCoroutine(sequence); break;
            case "stop all": owner.StopAllCoroutines(); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "disable": owner.Enabled = false; break;
            case "destroy": _stage.Scene.Destroy(parent); break;
            default: _stage.Scene.Destroy(owner); break;
        }
        _stage.Host.RunFor(2);
        // Switching the parent back on must not revive the sequence; stopping is final, not a
        // pause.
        if (how == "deactivate parent") parent.SetActive(true);
        _stage.Host.RunFor(1);

        Assert.True(sequence.IsDone);
        Assert.Equal(2, _steps.Count);
        Assert.Equal(0, _stage.Scene.Coroutines.Count);
    }

    [Fact]
    public void Real_time_waits_ignore_the_time_scale_and_game_time_waits_freeze()
    {
        var real = _owner.StartCoroutine(Steps(Wait.RealSeconds(0.5f)));
        var game = _owner.StartCoroutine(Steps(Wait.Seconds(0.5f)));
        // Both sequences have already begun their waits, so the change of scale has to affect
        // waits in progress.
        _stage.Clock.TimeScale = 0;

        _stage.Host.RunFor(2);

        Assert.True(real.IsDone);
        Assert.False(game.IsDone);
    }

    [Fact]
    public void A_real_time_wait_after_a_game_time_wait_lasts_its_full_time()
    {
        // Game time lags real time after a pause; the second wait must not start from the first one's game-time deadline.
        _stage.Clock.TimeScale = 0;
        _stage.Host.RunFor(5);
        _stage.Clock.TimeScale = 1;
        var sequence = _owner.StartCoroutine(Steps(Wait.Seconds(0.5f), Wait.RealSeconds(0.5f)));

        // RunUntilDone returns the clock's total frame count, so the 300 frames of the 5 s pause
        // are taken off. Two half-second waits leave 60; a second wait that was already overdue
        // would end after about 30.
        var frames = _stage.RunUntilDone(sequence) - 300;

        Assert.InRange(frames, 60, 61);
    }

    private IEnumerator Failing()
    {
        // This wait moves the error into a later frame, so it comes out of the host's Step and not
        // out of StartCoroutine.
        yield return Wait.Frame;
        throw new InvalidOperationException("broken step");
    }

    [Fact]
    public void An_error_in_a_sequence_is_thrown_when_errors_are_rethrown()
    {
        _owner.StartCoroutine(Failing());

        var error = Assert.Throws<InvalidOperationException>(() => _stage.Host.Step());

        Assert.Contains("broken step", error.Message);
    }

    [Fact]
    public void An_error_in_a_sequence_is_logged_and_the_loop_goes_on()
    {
        _stage.Scene.RethrowErrors = false;
        // The log event is static and can carry lines from other tests, so a unique owner name
        // picks out this sequence's errors. It also requires the logged line to name the owner.
        _owner.Object.Name = "owner-" + Guid.NewGuid().ToString("N");
        var errors = new List<string>();
        void Collect(string line, bool isError)
        {
            if (isError && line.Contains(_owner.Object.Name)) errors.Add(line);
        }
        Log.ToConsole = false;
        Log.LineWritten += Collect;
        try
        {
            var failing = _owner.StartCoroutine(Failing());
            // Started after the failing sequence, so it finishes only if the error leaves the
            // others running.
            var healthy = _owner.StartCoroutine(Steps(Wait.Seconds(0.5f)));

            _stage.Host.RunFor(1);

            Assert.True(failing.IsDone);
            Assert.True(healthy.IsDone);
            Assert.Single(errors);
            Assert.Contains("broken step", errors[0]);
        }
        finally
        {
            // A static event would otherwise keep this handler, and the test instance with it,
            // after the test ends.
            Log.LineWritten -= Collect;
        }
    }
}
