namespace Ferrok.Engine;

/// <summary>
/// Drives a scene without a window by exact ticks of a manual clock: what a test sees after
/// <c>RunFor(0.4)</c> is what a player sees 0.4 s in.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    public HeadlessHost(int seed = 1, ManualClock? clock = null)
    {
        Clock = clock ?? new ManualClock();
        Random = new RandomSource(seed);
        Scene = new Scene(Clock, Random) { RethrowErrors = true };
    }

    public ManualClock Clock { get; }
    public RandomSource Random { get; }
    public Scene Scene { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Scene.Step(FrameSeconds);
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> have passed.</summary>
    public void RunFor(double seconds)
    {
        var end = Clock.RealTime + seconds - 1e-9;
        while (Clock.RealTime < end) Scene.Step(FrameSeconds);
    }

    /// <summary>Steps until the condition holds; false when <paramref name="limitSeconds"/> ran out first.</summary>
    public bool RunUntil(Func<bool> condition, double limitSeconds = 60)
    {
        var end = Clock.RealTime + limitSeconds;
        while (!condition())
        {
            if (Clock.RealTime >= end) return false;
            Scene.Step(FrameSeconds);
        }
        return true;
    }

    public void Tap(SceneObject obj) => Scene.Input.Tap(obj);

    /// <summary>The wall clock of <see cref="RunPaced"/>: it starts where the frames stepped before it left real time.</summary>
    public double WallTime => _wallTime ?? Clock.RealTime;

    private double? _wallTime;

    /// <summary>Times the paced loop woke in <see cref="RunPaced"/>.</summary>
    public long Wakes { get; private set; }

    /// <summary>
    /// Runs as the window's loop does for <paramref name="seconds"/> of wall time: wakes when the loop
    /// would wake, steps what is due, and counts the frames it would draw. <paramref name="atWake"/>
    /// sees each wake's wall time first (to feed input or change the window's state).
    /// </summary>
    public void RunPaced(PacedLoop loop, double seconds, Action<double>? atWake = null)
    {
        var now = WallTime;
        var end = now + seconds;
        while (now < end)
        {
            atWake?.Invoke(now);
            loop.RunDue(now, () => Scene.Step(FrameSeconds));
            loop.TakeFrame(now);
            Wakes++;
            now += Math.Max(loop.Pacer.SleepSeconds(now), 0.0005);
        }
        // The loop sleeps through to the end; what fell due meanwhile runs at the next wake.
        _wallTime = end;
    }
}
