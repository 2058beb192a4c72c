namespace Ferrok.Engine;

/// <summary>
/// Shared frame bookkeeping: game and real time advance only when the loop steps a frame.
/// Subclasses decide where the wall-clock date comes from.
/// </summary>
public abstract class FrameClock : IClock
{
    public abstract DateTimeOffset Now { get; }
    public abstract DateTime UtcNow { get; }
    public double Time { get; private set; }
    public double RealTime { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public long FrameCount { get; private set; }
    public float TimeScale { get; set; } = 1f;

    private DateTime? _lastWall;
    private long _heldBackTicks;

    /// <inheritdoc />
    public DateTimeOffset GameNow => Now.AddTicks(-_heldBackTicks);

    /// <summary>Steps one frame; a subclass moves its wall clock first, so the frame's wall time is scaled with it.</summary>
    public virtual void Advance(float realSeconds)
    {
        if (realSeconds < 0) throw new ArgumentOutOfRangeException(nameof(realSeconds));
        UnscaledDeltaTime = realSeconds;
        DeltaTime = realSeconds * TimeScale;
        RealTime += realSeconds;
        Time += DeltaTime;
        FrameCount++;
        HoldBackWallTime();
    }

    // The wall time since the last frame counts for the game date at the time scale of this frame.
    private void HoldBackWallTime()
    {
        var wall = UtcNow;
        if (_lastWall is { } last && wall > last && TimeScale != 1f)
            _heldBackTicks += (long)((wall - last).Ticks * (1.0 - TimeScale));
        _lastWall = wall;
    }
}
