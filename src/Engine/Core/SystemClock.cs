namespace Ferrok.Engine;

/// <summary>The desktop's clock: dates from the operating system, frame time from the loop.</summary>
public sealed class SystemClock : FrameClock
{
    public override DateTimeOffset Now => DateTimeOffset.Now;
    public override DateTime UtcNow => DateTime.UtcNow;
}
