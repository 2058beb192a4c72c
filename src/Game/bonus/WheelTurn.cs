namespace Ferrok.Solitaire;

/// <summary>One spin of the wheel: the angle it starts from, each step's turn in degrees, and the timing.</summary>
public sealed class WheelTurn
{
    private readonly List<int> _turns = new();

    public WheelTurn(int startAngle) => StartAngle = startAngle;

    public int StartAngle { get; }

    public StepSchedule Schedule { get; } = new();

    /// <summary>The degrees turned by each step, in order.</summary>
    public IReadOnlyList<int> Turns => _turns;

    public int FastSteps { get; internal set; }

    public void Add(int degrees, float wait)
    {
        _turns.Add(degrees);
        Schedule.Add(wait);
    }

    /// <summary>The wheel's angle (0 to 359) <paramref name="seconds"/> after the start, for the view.</summary>
    public int AngleAt(double seconds)
    {
        var angle = StartAngle;
        var steps = Schedule.StepsAt(seconds);
        for (var i = 0; i < steps; i++) angle += _turns[i];
        return angle % 360;
    }
}
