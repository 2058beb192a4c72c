using System.Numerics;

namespace Ferrok.Engine;

/// <summary>
/// One running motion. Its value is a pure function of the clock: the start value is read when the
/// tween starts (after its delay) and the value at time t is start + (end - start) · ease(progress).
/// </summary>
public sealed class Tween
{
    private Action? _onComplete;
    private float[]? _pathLengths;

    internal Tween(SceneObject target, TweenProperty property, TweenKind kind, float duration, float delay)
    {
        Target = target;
        Property = property;
        Kind = kind;
        Duration = Math.Max(0f, duration);
        Delay = Math.Max(0f, delay);
    }

    public SceneObject Target { get; }
    public TweenProperty Property { get; }
    internal TweenKind Kind { get; }
    public float Duration { get; }
    public float Delay { get; }
    public Ease Ease { get; internal set; } = Easing.Default;
    public bool RealTime { get; internal set; }
    public Axes Axes { get; internal set; } = Axes.All;
    public bool IsStarted { get; private set; }
    public bool IsDone { get; private set; }

    internal double StartAt { get; set; }
    internal Vector3 From { get; set; }
    internal Vector3 To { get; set; }
    internal Vector3[]? Path { get; set; }
    internal Rgba FromColor { get; set; }
    internal Rgba ToColor { get; set; }
    internal Action<float>? Setter { get; set; }

    /// <summary>Runs when the tween reaches its end (not when it is replaced or killed).</summary>
    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Stops the tween where it is, without its completion callback.</summary>
    public void Kill() => IsDone = true;

    /// <summary>A punch or a shake: it swings about a base and ends on it.</summary>
    internal bool SwingsAboutRest => Kind is TweenKind.Punch or TweenKind.Shake;

    /// <summary>
    /// Reads the start value; <paramref name="resting"/>, when given, is the base a punch or shake
    /// swings about instead of the object's value of the moment.
    /// </summary>
    internal void Begin(Vector3? resting = null)
    {
        IsStarted = true;
        // A value tween's start was given when it was made.
        if (Property == TweenProperty.Color) FromColor = Target.Color;
        else if (Property != TweenProperty.Value) From = resting ?? CurrentValue();
        if (Kind == TweenKind.By) To = From + To;
        if (Kind == TweenKind.To && Property == TweenProperty.Rotation) To = NearestAngles(From, To);
        if (Kind == TweenKind.Path && Path != null)
        {
            // The path leads on from where the object is, so it glides to the first point instead of jumping there.
            Path = [From, .. Path];
            _pathLengths = CumulativeLengths(Path);
        }
    }

    /// <summary>
    /// Applies the value at <paramref name="now"/>; returns true when the tween ended. With
    /// <paramref name="mayComplete"/> false the end is left for the next tick, so a callback
    /// chained on after creation still runs.
    /// </summary>
    internal bool Apply(double now, bool mayComplete = true)
    {
        var progress = Duration <= 0 ? 1f : (float)Math.Clamp((now - StartAt) / Duration, 0, 1);
        var eased = Easing.Evaluate(Ease, progress);
        // At the end the target itself is written: start + (end - start) · 1 can miss it by a rounding step.
        var ended = progress >= 1f;
        switch (Property)
        {
            case TweenProperty.Color:
                Target.Color = ended ? ToColor : Rgba.Lerp(FromColor, ToColor, eased);
                break;
            case TweenProperty.Value:
                Setter?.Invoke(ended ? To.X : From.X + (To.X - From.X) * eased);
                break;
            default:
                Write(ended ? EndValue() : ValueAt(progress, eased));
                break;
        }
        if (progress < 1f || !mayComplete) return false;
        IsDone = true;
        _onComplete?.Invoke();
        return true;
    }

    /// <summary>Takes the driven axes away from this tween; true when nothing is left for it to drive.</summary>
    internal bool Yield(Axes taken)
    {
        Axes &= ~taken;
        if (Axes != Axes.None) return false;
        IsDone = true;
        return true;
    }

    private Vector3 ValueAt(float progress, float eased) => Kind switch
    {
        TweenKind.Path => PointOnPath(eased),
        TweenKind.Punch => From * (Vector3.One + To * (0.01f * PunchCurve(progress))),
        TweenKind.Shake => From + To * ShakeCurve(progress),
        _ => From + (To - From) * eased,
    };

    private Vector3 EndValue() => Kind switch
    {
        TweenKind.Path => Path is { Length: > 0 } path ? path[^1] : From,
        TweenKind.Punch or TweenKind.Shake => From,
        _ => To,
    };

    /// <summary>The object's value of the property this tween drives.</summary>
    internal Vector3 CurrentValue() => Property switch
    {
        TweenProperty.Position => Target.Position,
        TweenProperty.LocalPosition => Target.LocalPosition,
        TweenProperty.Rotation => Target.LocalEuler,
        TweenProperty.Scale => Target.LocalScale,
        _ => new Vector3(Target.Alpha, 0, 0),
    };

    /// <summary><paramref name="value"/> with the axes this tween drives set to where it ends.</summary>
    internal Vector3 WithEndOnAxes(Vector3 value) => Masked(EndValue(), value);

    private Vector3 Masked(Vector3 driven, Vector3 rest) => new(
        (Axes & Axes.X) != 0 ? driven.X : rest.X,
        (Axes & Axes.Y) != 0 ? driven.Y : rest.Y,
        (Axes & Axes.Z) != 0 ? driven.Z : rest.Z);

    private void Write(Vector3 value)
    {
        var masked = Masked(value, CurrentValue());
        switch (Property)
        {
            case TweenProperty.Position: Target.Position = masked; break;
            case TweenProperty.LocalPosition: Target.LocalPosition = masked; break;
            case TweenProperty.Rotation: Target.LocalEuler = masked; break;
            case TweenProperty.Scale: Target.LocalScale = masked; break;
            case TweenProperty.Alpha: Target.Alpha = Math.Clamp(value.X, 0f, 1f); break;
        }
    }

    /// <summary>A swell that rises at once and settles back to the start in decaying swings.</summary>
    internal static float PunchCurve(float t) => t >= 1f ? 0f : MathF.Sin(t * MathF.PI * 3f) * MathF.Pow(1f - t, 1.5f);

    internal static float ShakeCurve(float t) => t >= 1f ? 0f : MathF.Sin(t * MathF.PI * 14f) * (1f - t);

    private Vector3 PointOnPath(float eased)
    {
        var path = Path!;
        if (path.Length == 0) return From;
        if (path.Length == 1) return path[0];
        var lengths = _pathLengths!;
        var total = lengths[^1];
        if (total <= 0) return path[^1];
        var distance = eased * total;
        var i = Array.BinarySearch(lengths, distance);
        if (i < 0) i = ~i;
        i = Math.Clamp(i, 1, path.Length - 1);
        var segment = lengths[i] - lengths[i - 1];
        var t = segment <= 0 ? 1f : (distance - lengths[i - 1]) / segment;
        return Vector3.Lerp(path[i - 1], path[i], t);
    }

    private static float[] CumulativeLengths(Vector3[] path)
    {
        var lengths = new float[path.Length];
        for (var i = 1; i < path.Length; i++) lengths[i] = lengths[i - 1] + Vector3.Distance(path[i - 1], path[i]);
        return lengths;
    }

    /// <summary>Absolute target angles reached the short way round from the current ones.</summary>
    private static Vector3 NearestAngles(Vector3 from, Vector3 to) =>
        new(from.X + DeltaAngle(from.X, to.X), from.Y + DeltaAngle(from.Y, to.Y), from.Z + DeltaAngle(from.Z, to.Z));

    internal static float DeltaAngle(float from, float to)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f) delta -= 360f;
        if (delta < -180f) delta += 360f;
        return delta;
    }
}
