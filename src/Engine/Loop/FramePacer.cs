namespace Ferrok.Engine;

/// <summary>
/// The frame loop's timing, apart from any window: which fixed steps of game time are due, whether
/// a frame may be drawn, and how long the loop may sleep. The game steps at a fixed 1/60 s whatever
/// is drawn, so its timers follow the wall clock; only drawing slows down. While the player is
/// there, a changed scene is drawn at the full rate; once nothing has come in for
/// <see cref="IdleAfterSeconds"/>, effects that never stop are drawn at <see cref="IdleFrameSeconds"/>
/// and the loop wakes no more often than that; after <see cref="RestAfterSeconds"/> without input
/// (nobody is watching the twinkles) they slow to <see cref="RestFrameSeconds"/>. An unfocused window
/// draws a few frames a second and a minimised one none.
/// </summary>
public sealed class FramePacer
{
    public const double StepSeconds = 1.0 / 60;
    public const double IdleAfterSeconds = 3;
    public const double IdleFrameSeconds = 1.0 / 20;
    public const double RestAfterSeconds = 30;
    public const double RestFrameSeconds = 1.0 / 4;
    public const double UnfocusedFrameSeconds = 1.0 / 4;

    /// <summary>A loop held up longer than this many steps (a long scene build, a stopped process) drops the rest instead of racing to catch up.</summary>
    public const int MostStepsAtOnce = 30;

    // Times a frame is early by and still counts as on time: the loop's wakes are not exact.
    private const double Slack = 0.002;

    private double _nextStep = double.NaN;
    private double _lastWake = double.NegativeInfinity;
    private double _lastInput;
    private double _lastDraw = double.NegativeInfinity;

    /// <summary>The window has the keyboard focus.</summary>
    public bool Focused { get; set; } = true;

    /// <summary>The window is minimised or hidden: nothing is drawn.</summary>
    public bool Minimised { get; set; }

    /// <summary>Input came in: the loop is drawn at the full rate again.</summary>
    public void NoteInput(double now) => _lastInput = now;

    public bool Idle(double now) => now - _lastInput >= IdleAfterSeconds;

    /// <summary>The shortest time between two drawn frames now.</summary>
    public double FrameSeconds(double now) =>
        !Focused || Minimised ? UnfocusedFrameSeconds
        : now - _lastInput >= RestAfterSeconds ? RestFrameSeconds
        : Idle(now) ? IdleFrameSeconds : StepSeconds;

    /// <summary>The fixed steps due at <paramref name="now"/> (the schedule moves past them).</summary>
    public int StepsDue(double now)
    {
        _lastWake = now;
        if (double.IsNaN(_nextStep)) _nextStep = now;
        if (now + Slack < _nextStep) return 0;
        var due = (int)Math.Floor((now + Slack - _nextStep) / StepSeconds) + 1;
        if (due > MostStepsAtOnce)
        {
            _nextStep = now + StepSeconds;
            return MostStepsAtOnce;
        }
        _nextStep += due * StepSeconds;
        return due;
    }

    /// <summary>Whether a frame goes out now: something changed since the last one (or must be shown), and the rate allows it.</summary>
    public bool ShouldDraw(double now, bool changed, bool forced = false)
    {
        if (forced) return true;
        if (!changed || Minimised) return false;
        return now - _lastDraw + Slack >= FrameSeconds(now);
    }

    public void Drawn(double now) => _lastDraw = now;

    /// <summary>
    /// How long the loop may sleep from <paramref name="now"/>: until the next step at the full rate;
    /// idle or unfocused, until the next frame the rate allows (the steps in between are run then,
    /// in order). Input ends the sleep early.
    /// </summary>
    public double SleepSeconds(double now, bool busy = false)
    {
        if (double.IsNaN(_nextStep)) return 0;
        var wake = _nextStep;
        if (!busy && (Idle(now) || !Focused || Minimised)) wake = Math.Max(wake, _lastWake + FrameSeconds(now));
        return Math.Max(0, wake - now);
    }
}
