using System.Numerics;

namespace Ferrok.Engine;

/// <summary>
/// The tweening facility of a scene: move, rotate, scale and fade objects to a target, by an
/// offset or along a path, with a delay and an easing, in game or real time; punch and shake.
/// A tween that starts takes its axes away from a running tween of the same channel on the same object.
/// </summary>
public sealed class Tweener
{
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _snapshot = new();
    private readonly IClock _clock;

    internal Tweener(IClock clock) => _clock = clock;

    public int Count => _tweens.Count;

    public Tween MoveTo(SceneObject obj, Vector3 target, float time, Ease ease = Easing.Default, float delay = 0, Axes axes = Axes.All, bool realTime = false) =>
        Add(new Tween(obj, TweenProperty.Position, TweenKind.To, time, delay) { To = target, Ease = ease, Axes = axes, RealTime = realTime });

    public Tween MoveLocalTo(SceneObject obj, Vector3 target, float time, Ease ease = Easing.Default, float delay = 0, Axes axes = Axes.All, bool realTime = false) =>
        Add(new Tween(obj, TweenProperty.LocalPosition, TweenKind.To, time, delay) { To = target, Ease = ease, Axes = axes, RealTime = realTime });

    public Tween MoveBy(SceneObject obj, Vector3 offset, float time, Ease ease = Easing.Default, float delay = 0, bool realTime = false) =>
        Add(new Tween(obj, TweenProperty.Position, TweenKind.By, time, delay) { To = offset, Ease = ease, Axes = AxesOf(offset), RealTime = realTime });

    /// <summary>Moves through the points in order, at an even speed along the path, eased over the whole time.</summary>
    public Tween MovePath(SceneObject obj, Vector3[] path, float time, Ease ease = Easing.Default, float delay = 0, bool realTime = false) =>
        Add(new Tween(obj, TweenProperty.Position, TweenKind.Path, time, delay) { Path = (Vector3[])path.Clone(), Ease = ease, RealTime = realTime });

    /// <summary>Rotates to absolute angles (degrees) the short way round; only the given axes move.</summary>
    public Tween RotateTo(SceneObject obj, Vector3 euler, float time, Ease ease = Easing.Default, float delay = 0, Axes axes = Axes.All, bool realTime = false) =>
        Add(new Tween(obj, TweenProperty.Rotation, TweenKind.To, time, delay) { To = euler, Ease = ease, Axes = axes, RealTime = realTime });

    /// <summary>Rotates by the given angles (degrees), full turns included.</summary>
    public Tween RotateBy(SceneObject obj, Vector3 degrees, float time, Ease ease = Easing.Default, float delay = 0, bool realTime = false) =>
        Add(new Tween(obj, TweenProperty.Rotation, TweenKind.By, time, delay) { To = degrees, Ease = ease, Axes = AxesOf(degrees), RealTime = realTime });

    public Tween ScaleTo(SceneObject obj, Vector3 scale, float time, Ease ease = Easing.Default, float delay = 0, Axes axes = Axes.All, bool realTime = false) =>
        Add(new Tween(obj, TweenProperty.Scale, TweenKind.To, time, delay) { To = scale, Ease = ease, Axes = axes, RealTime = realTime });

    /// <summary>Fades the object's own opacity; its children fade with it.</summary>
    public Tween FadeTo(SceneObject obj, float alpha, float time, Ease ease = Ease.Linear, float delay = 0, bool realTime = false) =>
        Add(new Tween(obj, TweenProperty.Alpha, TweenKind.To, time, delay) { To = new Vector3(alpha, 0, 0), Ease = ease, Axes = Axes.X, RealTime = realTime });

    public Tween ColorTo(SceneObject obj, Rgba color, float time, Ease ease = Ease.Linear, float delay = 0, bool realTime = false) =>
        Add(new Tween(obj, TweenProperty.Color, TweenKind.To, time, delay) { ToColor = color, Ease = ease, RealTime = realTime });

    /// <summary>
    /// A springy swell of the scale that settles back to the scale the object had; the amount is a
    /// percentage of that scale per axis (12 swells by about 12 % at its peak).
    /// </summary>
    public Tween PunchScale(SceneObject obj, Vector3 amountPercent, float time, float delay = 0, bool realTime = false) =>
        Add(new Tween(obj, TweenProperty.Scale, TweenKind.Punch, time, delay) { To = amountPercent, Ease = Ease.Linear, RealTime = realTime });

    /// <summary>A decaying wobble of the rotation by up to the given angles, ending where it began.</summary>
    public Tween ShakeRotation(SceneObject obj, Vector3 degrees, float time, float delay = 0, bool realTime = false) =>
        Add(new Tween(obj, TweenProperty.Rotation, TweenKind.Shake, time, delay) { To = degrees, Ease = Ease.Linear, Axes = AxesOf(degrees), RealTime = realTime });

    /// <summary>Drives a number from one value to another; the owner's removal ends it.</summary>
    public Tween Value(SceneObject owner, float from, float to, float time, Action<float> setter, Ease ease = Ease.Linear, float delay = 0, bool realTime = false) =>
        Add(new Tween(owner, TweenProperty.Value, TweenKind.To, time, delay) { From = new Vector3(from, 0, 0), To = new Vector3(to, 0, 0), Setter = setter, Ease = ease, Axes = Axes.None, RealTime = realTime });

    /// <summary>Stops every tween of the object (all channels, or one), without their callbacks.</summary>
    public void Stop(SceneObject obj, TweenProperty? property = null)
    {
        foreach (var tween in _tweens)
            if (tween.Target == obj && (property == null || tween.Property == property)) tween.Kill();
    }

    public bool IsTweening(SceneObject obj)
    {
        foreach (var tween in _tweens)
            if (tween.Target == obj && !tween.IsDone) return true;
        return false;
    }

    /// <summary>
    /// Advances every tween to the clock's current time. A tween whose setter or completion callback
    /// throws is reported and ended; the others run on.
    /// </summary>
    internal void Tick(ErrorReporter errors)
    {
        _snapshot.Clear();
        _snapshot.AddRange(_tweens);
        foreach (var tween in _snapshot)
        {
            if (tween.IsDone) continue;
            if (tween.Target.IsDestroyed) { tween.Kill(); continue; }
            try
            {
                Advance(tween);
            }
            catch (Exception e) when (!errors.Rethrow)
            {
                tween.Kill();
                errors.Report($"{tween.Property} tween on '{tween.Target.Name}'", e);
            }
        }
        _tweens.RemoveAll(t => t.IsDone);
    }

    private void Advance(Tween tween)
    {
        var now = Now(tween);
        if (!tween.IsStarted)
        {
            if (now + 1e-9 < tween.StartAt) return;
            Begin(tween);
        }
        tween.Apply(now);
    }

    private Tween Add(Tween tween)
    {
        tween.StartAt = Now(tween) + tween.Delay;
        _tweens.Add(tween);
        if (tween.Delay <= 0)
        {
            Begin(tween);
            // OnComplete is attached after this returns: a zero-length tween ends on the next tick.
            tween.Apply(Now(tween), mayComplete: false);
        }
        return tween;
    }

    private void Begin(Tween tween)
    {
        // A punch or shake swings about where the object comes to rest: read before the running
        // tweens yield, so a swell that interrupts a swell never takes the half-swollen value as its base.
        Vector3? resting = tween.SwingsAboutRest ? RestingValue(tween) : null;
        if (tween.Property != TweenProperty.Value)
        {
            foreach (var other in Rivals(tween)) other.Yield(tween.Axes);
        }
        tween.Begin(resting);
    }

    /// <summary>The object's value with each axis a running tween drives set to where that tween ends.</summary>
    private Vector3 RestingValue(Tween tween)
    {
        var value = tween.CurrentValue();
        foreach (var other in Rivals(tween)) value = other.WithEndOnAxes(value);
        return value;
    }

    private IEnumerable<Tween> Rivals(Tween tween)
    {
        foreach (var other in _tweens)
        {
            if (other == tween || other.IsDone || !other.IsStarted || other.Target != tween.Target) continue;
            if (Channel(other.Property) == Channel(tween.Property)) yield return other;
        }
    }

    private double Now(Tween tween) => tween.RealTime ? _clock.RealTime : _clock.Time;

    private static int Channel(TweenProperty property) =>
        property == TweenProperty.LocalPosition ? (int)TweenProperty.Position : (int)property;

    private static Axes AxesOf(Vector3 v) =>
        (v.X != 0 ? Axes.X : Axes.None) | (v.Y != 0 ? Axes.Y : Axes.None) | (v.Z != 0 ? Axes.Z : Axes.None);
}
