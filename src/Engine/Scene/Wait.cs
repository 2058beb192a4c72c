namespace Ferrok.Engine;

/// <summary>What a timed sequence can wait for: <c>yield return Wait.Seconds(0.5f)</c>.</summary>
public abstract class Wait
{
    /// <summary>Resume on the next frame (the same as <c>yield return null</c>).</summary>
    public static readonly Wait Frame = new FrameWait();

    /// <summary>Waits game seconds (affected by the time scale).</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, realTime: false);

    /// <summary>Waits real seconds (not affected by the time scale).</summary>
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, realTime: true);

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, whenTrue: true);

    public static Wait While(Func<bool> condition) => new ConditionWait(condition, whenTrue: false);

    internal sealed class FrameWait : Wait { }

    internal sealed class SecondsWait(float seconds, bool realTime) : Wait
    {
        public float Duration { get; } = seconds;
        public bool RealTime { get; } = realTime;
    }

    internal sealed class ConditionWait(Func<bool> condition, bool whenTrue) : Wait
    {
        public bool Done => condition() == whenTrue;
    }
}
