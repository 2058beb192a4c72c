namespace Ferrok.Engine;

/// <summary>
/// A clock for tests and the headless runner: the wall-clock date moves with the frames
/// (so a 30 s countdown really ends after 30 s of frames) and can be set or jumped by hand.
/// </summary>
public sealed class ManualClock : FrameClock
{
    private DateTimeOffset _now;

    public ManualClock() : this(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero)) { }

    public ManualClock(DateTimeOffset start) => _now = start;

    public override DateTimeOffset Now => _now;
    public override DateTime UtcNow => _now.UtcDateTime;

    public override void Advance(float realSeconds)
    {
        if (realSeconds < 0) throw new ArgumentOutOfRangeException(nameof(realSeconds));
        _now = _now.AddSeconds(realSeconds);
        base.Advance(realSeconds);
    }

    /// <summary>Moves the wall-clock date without stepping any frame.</summary>
    public void Jump(TimeSpan by) => _now = _now.Add(by);

    public void Set(DateTimeOffset now) => _now = now;
}
