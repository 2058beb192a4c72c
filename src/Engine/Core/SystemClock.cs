namespace Ferrok.Engine;

/// <summary>The desktop's clock: dates from the operating system, frame time from the loop.</summary>
public sealed class SystemClock : FrameClock
{
#pragma warning disable RS0030 // The one place that reads the wall clock.
    public override DateTimeOffset Now => DateTimeOffset.Now;
    public override DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}
