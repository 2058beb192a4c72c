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

    public virtual void Advance(float realSeconds)
    {
        if (realSeconds < 0) throw new ArgumentOutOfRangeException(nameof(realSeconds));
        UnscaledDeltaTime = realSeconds;
        DeltaTime = realSeconds * TimeScale;
        RealTime += realSeconds;
        Time += DeltaTime;
        FrameCount++;
    }
}
