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
}
