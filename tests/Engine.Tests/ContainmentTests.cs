/*
 * Provokes exceptions in input handlers, key listeners, tweens, coroutines, button actions and
 * updates, and checks what the scene does with them. The constructor turns rethrowing off and
 * gathers what Scene.Errors reports in _reports, so a fault can be inspected instead of ending the
 * test. Faults pairs each way of failing with the place text expected for it: Provoke turns the
 * first into real input or timers, and the theory looks for the second in the report, the counts
 * and the log. One test turns rethrowing back on to check the other mode.
 */
using System.Collections;
using System.Numerics;

namespace Ferrok.Engine.Tests;

/// <summary>
/// A fault in any way into the frame loop is logged once with its stack and the place it was caught,
/// and the game goes on: later frames run, other objects still update, later taps still land.
/// </summary>
public sealed class ContainmentTests
{
    private readonly TestStage _stage = new();
    private readonly List<(string Where, Exception Error)> _reports = new();

    public ContainmentTests()
    {
        // Has to be set before a fault happens: with rethrowing on, the exception leaves the very
        // call that caused it.
        _stage.Scene.RethrowErrors = false;
        _stage.Scene.Errors.Reported += (where, e) => _reports.Add((where, e));
    }

    /// <summary>
    /// C# lets a property carry the name of its type, so Scene.X in this class can reach instance
    /// and static members alike.
    /// </summary>
    private Scene Scene => _stage.Scene;

    /// <summary>
    /// The second string is compared whole, so it fixes the wording: a handler's fault names the
    /// component type, the handler and the object in quotes.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "tap", "Faulty.tap on 'target'" },
        { "press", "Faulty.press on 'target'" },
        { "release", "Faulty.release on 'target'" },
        { "drag", "Faulty.drag on 'target'" },
        { "begin drag", "Faulty.begin drag on 'target'" },
        { "end drag", "Faulty.end drag on 'target'" },
        { "scroll", "Faulty.scroll on 'target'" },
        { "key listener", "key listener for Escape" },
        { "tween end", "Scale tween on 'target'" },
        { "tween setter", "Value tween on 'target'" },
        { "sequence", "timed sequence on 'target'" },
        { "button action", "Button.tap on 'button'" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_is_logged_once_with_its_place_and_stack_and_the_frame_goes_on(string way, string place)
    {
        // The log is read through a static member and may hold lines from other tests; a unique
        // message ties a line to this run.
        var marker = "fault-" + Guid.NewGuid().ToString("N");
        var target = _stage.Box("target", new Vector2(500, 500), new Vector2(200, 200));
        var faulty = target.AddComponent(new Faulty { Marker = marker });
        var bystander = _stage.WorldObject("bystander").AddComponent<Probe>();
        // Lets both components start while FailIn is still null, so nothing fails before Provoke.
        _stage.Host.Step();

        Provoke(way, target, faulty, marker);
        // Tween and sequence faults arise only as time passes, so these frames bring them about as
        // well as showing that the loop goes on.
        _stage.Host.Step(3);

        var report = Assert.Single(_reports);
        Assert.Equal(place, report.Where);
        Assert.Equal(marker, report.Error.Message);
        Assert.Equal(1, Scene.Errors.Counts[place]);
        Assert.Contains(Log.RecentLines(), line => line.Contains(place + " failed") && line.Contains(marker) && line.Contains(" at "));
        // The bystander updated once before the fault, so a count of 3 needs at least two updates
        // after it.
        Assert.True(bystander.Updates >= 3, "the frames after the fault did not run");
        AssertLaterTapsLand();
    }

    private void Provoke(string way, SceneObject target, Faulty faulty, string marker)
    {
        var input = Scene.Input;
        var centre = input.CanvasPointOf(target);
        faulty.FailIn = way;
        switch (way)
        {
            // One tap runs the press, release and tap handlers, so the same input serves all three
            // and FailIn picks the one that throws.
            case "tap" or "press" or "release":
                input.Tap(target);
                break;
            case "drag" or "begin drag" or "end drag":
                input.Press(centre);
                // 40 units is past the drag threshold, so the move begins a drag and the release
                // ends it.
                input.Move(centre + new Vector2(40, 0));
                input.Release(centre + new Vector2(40, 0));
                break;
            case "scroll":
                input.Scroll(centre, 1);
                break;
            case "key listener":
                Scene.KeyListeners.Add(_ => throw new InvalidOperationException(marker));
                Assert.True(input.Key(Key.Escape), "a listener that failed still took the key");
                break;
            case "tween end":
                // Short enough to complete within the three frames that the theory runs next.
                Scene.Tweens.ScaleTo(target, new Vector3(2), 0.05f).OnComplete(() => throw new InvalidOperationException(marker));
                break;
            case "tween setter":
                // Throws for values above 0, so it would fail again on later frames if the tween
                // went on; the theory's single report shows that it does not.
                Scene.Tweens.Value(target, 0, 1, 0.5f, v => { if (v > 0) throw new InvalidOperationException(marker); });
                break;
            case "sequence":
                target.AddComponent<Probe>().StartCoroutine(Throwing(marker));
                break;
            case "button action":
                // Spans 1100 to 1300 across, clear of the target's 400 to 600, so the tap lands on
                // the button alone.
                var button = _stage.Box("button", new Vector2(1200, 500), new Vector2(200, 100)).AddComponent<Button>();
                button.Clicked += () => throw new InvalidOperationException(marker);
                input.Tap(button.Object);
                break;
        }
    }

    private void AssertLaterTapsLand()
    {
        // A new object away from the target and the button, so the tap fails only if the fault
        // left the input unable to deliver it.
        var other = _stage.Box("other", new Vector2(1500, 300), new Vector2(100, 100));
        var taps = _stage.Tappable(other);
        _stage.Host.Tap(other);
        Assert.Equal(1, taps.Count);
    }

    private static IEnumerator Throwing(string marker)
    {
        // Puts the throw in the iterator's second run, when the scene resumes it, rather than in
        // its first.
        yield return Wait.Frame;
        throw new InvalidOperationException(marker);
    }

    [Fact]
    public void An_update_that_fails_every_frame_is_switched_off_after_a_few_frames_and_its_stack_logged_once()
    {
        var marker = "fault-" + Guid.NewGuid().ToString("N");
        var faulty = _stage.WorldObject("broken").AddComponent(new Faulty { FailIn = "update", Marker = marker });

        // Ten frames beyond the limit would show further updates if the component were still on.
        // Faulty raises Updates before it throws, so failing frames are counted and the total must
        // equal the limit.
        _stage.Host.Step(Scene.FailingFramesBeforeDisable + 10);

        Assert.False(faulty.Enabled);
        Assert.Equal(Scene.FailingFramesBeforeDisable, faulty.Updates);
        // The failure repeats frame after frame, yet just one line may carry the marker together
        // with a stack.
        Assert.Single(Log.RecentLines(), line => line.Contains(marker) && line.Contains(" at "));
        Assert.Contains(Log.RecentLines(), line => line.Contains("'broken'") && line.Contains("switched off"));
    }

    [Fact]
    public void Tests_that_ask_for_it_see_the_fault_thrown()
    {
        Scene.RethrowErrors = true;
        var target = _stage.Box("target", new Vector2(500, 500), new Vector2(200, 200));
        target.AddComponent(new Faulty { FailIn = "tap", Marker = "thrown" });

        // Assert.Throws wants the exact type, so the exception has to come out of the tap
        // unwrapped.
        var error = Assert.Throws<InvalidOperationException>(() => _stage.Host.Tap(target));
        Assert.Equal("thrown", error.Message);
    }

    [Fact]
    public void The_quit_summary_counts_errors_by_place()
    {
        var target = _stage.Box("target", new Vector2(500, 500), new Vector2(200, 200));
        target.AddComponent(new Faulty { FailIn = "tap" });
        _stage.Host.Tap(target);
        _stage.Host.Tap(target);
        Scene.KeyListeners.Add(_ => throw new InvalidOperationException("key"));
        Scene.Input.Key(Key.Enter);

        // Two taps and one key make 3 errors in 2 places; the exceptions' own messages play no
        // part in the summary.
        Assert.Equal("3 errors were caught: Faulty.tap on 'target' ×2, key listener for Enter ×1", Scene.Errors.Summary());
    }
}
