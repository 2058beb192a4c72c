namespace Ferrok.Solitaire;

/// <summary>
/// A timed run of steps: after each step the motion waits its interval (at least one frame). Views
/// play it by time, so the logic and the picture agree on when the motion ends.
/// </summary>
public sealed class StepSchedule
{
    /// <summary>A wait is never shorter than one frame of a 60 Hz loop.</summary>
    public const float MinimumWait = 1f / 60f;

    private readonly List<double> _ends = new();

    public int Count => _ends.Count;

    public double Duration => _ends.Count == 0 ? 0 : _ends[^1];

    public void Add(float wait) => _ends.Add(Duration + Math.Max(wait, MinimumWait));

    /// <summary>How many steps have been taken <paramref name="seconds"/> after the start.</summary>
    public int StepsAt(double seconds)
    {
        if (seconds >= Duration) return Count;
        var index = _ends.BinarySearch(seconds);
        // A step is taken when its wait begins: the first step at time 0.
        return index >= 0 ? index + 2 : ~index + 1;
    }
}
