using System.Numerics;

namespace Ferrok.Engine;

/// <summary>
/// The keyboard's focus over the pressable buttons (and text fields) of what takes input: the top
/// dialog, or the whole scene when none is up. Tab steps through them in reading order (rows top to
/// bottom, each row left to right), Shift+Tab steps back, the arrows go to the nearest button that
/// way, Enter and Space press the focused one. Only a button a tap at its centre would reach counts:
/// shown, on screen, uncovered. The focus may also rest on something the ring does not press itself
/// (a card the game moves the focus over); <see cref="FocusMark"/> draws it either way.
/// </summary>
public sealed class FocusRing
{
    /// <summary>Centres closer than this in height (canvas units) read as one row.</summary>
    public const float RowTolerance = 40f;

    private readonly Scene _scene;
    private SceneObject? _mark;

    internal FocusRing(Scene scene) => _scene = scene;

    /// <summary>What has the focus; null when nothing has.</summary>
    public SceneObject? Current { get; private set; }

    /// <summary>The screen's main button when no dialog is up (where the first arrow lands); none: the largest button.</summary>
    public Func<SceneObject?>? ScreenMainButton { get; set; }

    /// <summary>The keyboard was used since the pointer's last press: only then the mark shows.</summary>
    public bool KeyboardInUse { get; internal set; }

    // The dialog that was on top at the last look, and for each dialog up the focus from before it opened.
    private IDialog? _top;
    private readonly List<(IDialog Dialog, SceneObject? Before)> _before = new();
    private bool _placeOnMain;

    /// <summary>The buttons that may take the focus now, in reading order.</summary>
    public IReadOnlyList<SceneObject> Items()
    {
        var found = new List<(SceneObject Obj, Vector2 At)>();
        foreach (var root in Roots())
            foreach (var obj in root.Descendants())
                if (IsPressable(obj)) found.Add((obj, _scene.Input.CanvasPointOf(obj)));
        return ReadingOrder(found);
    }

    /// <summary>Steps to the next button (or back); false when there is none.</summary>
    public bool Step(bool back)
    {
        var items = Items();
        if (items.Count == 0) return false;
        var index = Current == null ? -1 : IndexOf(items, Current);
        if (index < 0) index = back ? items.Count - 1 : 0;
        else index = (index + (back ? items.Count - 1 : 1)) % items.Count;
        return FocusButton(items[index]);
    }

    /// <summary>
    /// Moves to the nearest button in a direction (a unit vector, canvas y up); false when there is
    /// none. With nothing pressable focused the first arrow goes to the main button, whatever its direction.
    /// </summary>
    public bool Move(Vector2 direction)
    {
        var items = Items();
        if (items.Count == 0) return false;
        // Focus on nothing, or on what cannot be pressed now (covered, hidden): the arrow starts at the main button.
        if (Current == null || IndexOf(items, Current) < 0) return FocusButton(MainButton(items) ?? items[0]);
        var from = _scene.Input.CanvasPointOf(Current);
        var best = Nearest(items.Select(i => (i, _scene.Input.CanvasPointOf(i))), from, direction, Current);
        if (best != null) return FocusButton(best);
        return ScrollToward(direction);
    }

    /// <summary>
    /// Follows the dialog stack (each frame and before each key): a dialog that opens puts the focus
    /// on its main button; when it goes, the focus comes back to where it was before it opened.
    /// </summary>
    internal void Follow()
    {
        var top = _scene.Dialogs.Top;
        if (top != _top)
        {
            TopChanged(top);
            _top = top;
        }
        if (!_placeOnMain || top == null || top.IsClosing) return;
        if (MainOfDialog(top) is not { } main) return;
        _placeOnMain = false;
        FocusOn(main);
    }

    private void TopChanged(IDialog? top)
    {
        var at = top == null ? -1 : _before.FindIndex(b => b.Dialog == top);
        if (top != null && at < 0)
        {
            _before.Add((top, Current));
            _placeOnMain = true;
            return;
        }
        // Back to a dialog below, or to the screen: the focus it had before the next one opened.
        var next = at + 1;
        if (next >= _before.Count) return;
        var restored = _before[next].Before;
        _before.RemoveRange(next, _before.Count - next);
        _placeOnMain = false;
        Current = restored != null && IsAlive(restored) ? restored : null;
        if (Current == null && top != null) _placeOnMain = true;
    }

    /// <summary>The main button of what takes input now: the top dialog's, or the screen's.</summary>
    public SceneObject? MainButton() => MainButton(Items());

    private SceneObject? MainButton(IReadOnlyList<SceneObject> items)
    {
        if (_scene.Dialogs.Top is { } top) return MainOfDialog(top);
        if (ScreenMainButton?.Invoke() is { } chosen && IsPressable(chosen)) return chosen;
        return Largest(items);
    }

    private SceneObject? MainOfDialog(IDialog dialog)
    {
        if (dialog.MainButton is { } chosen && IsControl(chosen) && chosen.ActiveInHierarchy) return chosen;
        return Largest(dialog.Object.Descendants().Where(o => IsControl(o) && o.ActiveInHierarchy && o.TapTarget));
    }

    // The biggest control reads as the main one (Play, OK, Spin); among equals the first in reading order.
    private SceneObject? Largest(IEnumerable<SceneObject> candidates)
    {
        var found = candidates.Select(o => (o, _scene.Input.CanvasPointOf(o))).ToList();
        SceneObject? best = null;
        var bestArea = 0f;
        foreach (var obj in ReadingOrder(found))
        {
            var (min, max) = FocusMark.CanvasBounds(obj);
            var area = (max.X - min.X) * (max.Y - min.Y);
            if (area > bestArea + 1f) (best, bestArea) = (obj, area);
        }
        return best;
    }

    private static bool IsAlive(SceneObject obj) => !obj.IsDestroyed && obj.ActiveInHierarchy;

    /// <summary>Presses the focused button (a text field takes the typing); false (the key goes on) when no pressable control has the focus.</summary>
    public bool Press()
    {
        if (Current == null || !IsPressable(Current)) return false;
        var target = Current;
        Log.Detail("key press on '{0}'", target.Name);
        try
        {
            if (target.GetComponent<Button>() is { } button) button.Click();
            else target.GetComponent<TextField>()!.OnTap();
        }
        catch (Exception e) when (!_scene.Errors.Rethrow)
        {
            _scene.Errors.Report($"key press on '{target.Name}'", e);
        }
        return true;
    }

    /// <summary>Puts the focus on any object (the game's own focus, a card); null clears it.</summary>
    public void FocusOn(SceneObject? target)
    {
        Current = target;
        if (target != null) EnsureMark();
    }

    public void Clear() => Current = null;

    // At the edge of a scrolling map the view moves on a step, so the buttons beyond come into reach.
    private bool ScrollToward(Vector2 direction)
    {
        if (MathF.Abs(direction.Y) < 0.5f) return false;
        for (var node = Current; node != null; node = node.Parent)
            foreach (var component in node.Components)
                if (component is IScrollHandler scroll && component.IsActiveAndEnabled)
                {
                    scroll.OnScroll(direction.Y > 0 ? 1 : -1);
                    return true;
                }
        return false;
    }

    /// <summary>Whether the focus rests on something a tap would reach now (nothing covers it, no dialog is over it).</summary>
    public bool IsShowing => Current is { } current && IsReachable(current);

    /// <summary>Whether a tap at the object's centre would reach its button now.</summary>
    public bool IsPressable(SceneObject obj) => IsControl(obj) && IsReachable(obj);

    private bool IsReachable(SceneObject obj)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy || !obj.TapTarget) return false;
        if (obj.EffectiveAlpha < 0.05f) return false;
        var point = _scene.Input.CanvasPointOf(obj);
        var size = _scene.CanvasSize;
        if (point.X < 0 || point.Y < 0 || point.X > size.X || point.Y > size.Y) return false;
        var hit = _scene.Input.HitTest(point);
        return hit != null && _scene.Dialogs.AllowsInputTo(hit) && IsWithin(hit, obj);
    }

    private static bool IsControl(SceneObject obj) =>
        obj.GetComponent<Button>() is { IsActiveAndEnabled: true, Interactable: true } || obj.GetComponent<TextField>() is { IsActiveAndEnabled: true };

    private bool FocusButton(SceneObject obj)
    {
        FocusOn(obj);
        Log.Detail("key focus on '{0}'", obj.Name);
        return true;
    }

    private IEnumerable<SceneObject> Roots()
    {
        if (_scene.Dialogs.Top is { } top) return new[] { top.Object };
        return new[] { _scene.Canvas, _scene.World, _scene.BackCanvas };
    }

    private static int IndexOf(IReadOnlyList<SceneObject> items, SceneObject obj)
    {
        for (var i = 0; i < items.Count; i++)
            if (items[i] == obj) return i;
        return -1;
    }

    /// <summary>Rows from the top down (canvas y grows upwards), each read from the left; the list is sorted in place.</summary>
    public static List<T> ReadingOrder<T>(List<(T Obj, Vector2 At)> found)
    {
        found.Sort((a, b) => b.At.Y.CompareTo(a.At.Y));
        var ordered = new List<T>(found.Count);
        var row = new List<(T Obj, Vector2 At)>();
        foreach (var item in found)
        {
            if (row.Count > 0 && row[0].At.Y - item.At.Y > RowTolerance) FlushRow(row, ordered);
            row.Add(item);
        }
        FlushRow(row, ordered);
        return ordered;
    }

    private static void FlushRow<T>(List<(T Obj, Vector2 At)> row, List<T> ordered)
    {
        ordered.AddRange(row.OrderBy(i => i.At.X).Select(i => i.Obj));
        row.Clear();
    }

    /// <summary>
    /// The candidate ahead in the direction whose distance, with the sideways part counted double, is
    /// the least; null when nothing lies that way.
    /// </summary>
    public static T? Nearest<T>(IEnumerable<(T Item, Vector2 At)> candidates, Vector2 from, Vector2 direction, T? exclude)
        where T : class
    {
        T? best = null;
        var bestScore = float.MaxValue;
        foreach (var (item, at) in candidates)
        {
            if (item == exclude) continue;
            var offset = at - from;
            var ahead = Vector2.Dot(offset, direction);
            if (ahead <= 1f) continue;
            var sideways = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            if (sideways > ahead * 2f) continue;
            var score = ahead + sideways * 2f;
            if (score < bestScore)
            {
                bestScore = score;
                best = item;
            }
        }
        return best;
    }

    private static bool IsWithin(SceneObject hit, SceneObject target)
    {
        for (var node = hit; node != null; node = node.Parent)
            if (node == target) return true;
        return false;
    }

    // The mark lives on the front canvas; a scene change that clears the canvas takes it along, so it comes back here.
    private void EnsureMark()
    {
        if (_mark is { IsDestroyed: false } && _mark.Parent == _scene.Canvas) return;
        _mark = _scene.Canvas.AddChild("FocusMark");
        _mark.AddComponent(new FocusMark(this));
    }
}
