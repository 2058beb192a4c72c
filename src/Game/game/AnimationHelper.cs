using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The fixed motion recipes of the game: card moves between the piles, the draw-pile shift, punches,
/// bottom-button slides, floating texts, the spinning fall and the path builders. Holds no state.
/// </summary>
public static class AnimationHelper
{
    public const float TableauTime = 0.5f;
    public const float DepthStepTime = 0.1f;
    public const float TableauMoveDelay = 0.01f;
    public const float TableauRotationDelay = 0.05f;
    public const float DrawMoveTime = 0.5f;
    public const float DrawMoveDelay = 0.05f;
    public const float BottomButtonUpY = -75f;
    public const float BottomButtonDownY = -300f;

    /// <summary>The short rise of the more-cards button when no video could be shown.</summary>
    public const float BottomButtonShortRiseY = -40f;

    private const float BottomButtonTime = 0.2f;

    /// <summary>A tableau card's move at the pace of the options (see <see cref="AnimationPace"/>).</summary>
    public static float TableauSeconds => AnimationPace.Flight(TableauTime);

    /// <summary>A draw card's move to the discard pile, or back, at the pace of the options.</summary>
    public static float DrawSeconds => AnimationPace.Flight(DrawMoveTime);
    private const float RewardTextDelay = 0.25f;
    private const float DefaultRewardTextTime = 0.75f;

    public static void MoveTableau(CardBehaviour card, Vector3 target, float rotation, bool isUndo) =>
        MoveTableau(card.Object, target, rotation, isUndo, TableauSeconds);

    public static void MoveTableau(CardBehaviour card, Vector3 target, float rotation, bool isUndo, float time) =>
        MoveTableau(card.Object, target, rotation, isUndo, time);

    /// <summary>
    /// Depth first (unless undoing), then the eased move and the z rotation. The main move drives x and y
    /// only when the depth step runs, so it cannot take the depth back before the depth has landed.
    /// </summary>
    public static void MoveTableau(SceneObject obj, Vector3 target, float rotation, bool isUndo, float time)
    {
        var tweens = TweensOf(obj);
        if (tweens == null) return;
        if (!isUndo) MoveDepthFirst(tweens, obj, target);
        tweens.MoveTo(obj, target, time, Ease.InOutBack, TableauMoveDelay, isUndo ? Axes.All : Axes.XY);
        tweens.RotateTo(obj, new Vector3(0, 0, rotation), time, delay: TableauRotationDelay, axes: Axes.Z);
    }

    public static void MoveDraw(CardBehaviour card, Vector3 target, float yAngle)
    {
        var obj = card.Object;
        var tweens = TweensOf(obj);
        if (tweens == null) return;
        MoveDepthFirst(tweens, obj, target);
        tweens.MoveTo(obj, target, DrawSeconds, delay: DrawMoveDelay, axes: Axes.XY);
        // The turn ends within the quick flight too.
        var turn = Math.Min(0.2f, DrawSeconds - 0.07f);
        tweens.RotateTo(obj, new Vector3(0, yAngle, 0), turn, delay: 0.07f, axes: Axes.Y);
    }

    public static void UndoMoveDraw(CardBehaviour card, Vector3 target) => MoveDraw(card, target, 360f);

    /// <summary>Shifts only the draw-pile cards among the objects; everything else is left alone.</summary>
    public static void MoveDeck(IEnumerable<SceneObject?> objects, Vector3 offset)
    {
        foreach (var obj in objects)
        {
            if (!Scene.Exists(obj)) continue;
            var card = obj!.GetComponent<CardBehaviour>();
            if (card == null || card.CardState != CardStateType.Draw) continue;
            TweensOf(obj)?.MoveBy(obj, offset, 1f);
        }
    }

    /// <summary>The springy swell of a refused or missed card.</summary>
    public static void PunchScale(SceneObject? obj)
    {
        if (!Scene.Exists(obj)) return;
        TweensOf(obj!)?.PunchScale(obj!, new Vector3(12f, 12f, 0f), 1.2f);
    }

    /// <summary>Slides the button's anchored y to the target; x never changes.</summary>
    public static void MoveBottomButton(SceneObject? button, float targetY)
    {
        if (!Scene.Exists(button)) return;
        var local = button!.LocalPosition;
        TweensOf(button)?.MoveLocalTo(button, new Vector3(local.X, targetY, local.Z), BottomButtonTime, axes: Axes.Y);
    }

    public static void MoveBottomButtonUp(SceneObject? button) => MoveBottomButton(button, BottomButtonUpY);

    public static void MoveBottomButtonDown(SceneObject? button) => MoveBottomButton(button, BottomButtonDownY);

    /// <summary>The slide starts at once whatever the delay: callers pass one, but the slide never honoured it.</summary>
    public static void MoveBottomButtonUpWithDelay(SceneObject? button, float targetY, float delay) =>
        MoveBottomButton(button, targetY);

    public static SceneObject? PunchFadeRewardText(SceneObject? canvas, SceneObject? textTemplate, string text) =>
        PunchFadeRewardText(canvas, textTemplate, text, DefaultRewardTextTime, Vector3.Zero);

    public static SceneObject? PunchFadeRewardText(SceneObject? canvas, SceneObject? textTemplate, string text, float time) =>
        PunchFadeRewardText(canvas, textTemplate, text, time, Vector3.Zero);

    /// <summary>
    /// A copy of the template shows the text and shrinks away; it is placed at the position only when
    /// both x and y are non-zero. The copy is not removed here: the template decides that.
    /// </summary>
    public static SceneObject? PunchFadeRewardText(SceneObject? canvas, SceneObject? textTemplate, string text, float time, Vector3 position)
    {
        if (!Scene.Exists(canvas) || !Scene.Exists(textTemplate) || canvas!.Scene is not { } scene) return null;
        var copy = scene.Instantiate(textTemplate!, canvas);
        if (position.X != 0 && position.Y != 0) copy.Position = position;
        copy.Text = text;
        scene.Tweens.ScaleTo(copy, new Vector3(0, 0, 1), time, delay: RewardTextDelay);
        return copy;
    }

    /// <summary>The tumble of a card cleared away at the end of a game: it spins and sinks to the bottom edge.</summary>
    public static void MoveRotateCardOffScreen(CardBehaviour card)
    {
        var obj = card.Object;
        if (!Scene.Exists(obj) || obj.Scene is not { } scene) return;
        var turns = scene.Random.Range(1f, 1.5f) * 360f;
        scene.Tweens.RotateBy(obj, new Vector3(turns, turns, turns), 3f);
        var position = obj.Position;
        // Swept down and out of the view: no card is left behind the summary, turned and cut off.
        var below = scene.Camera.Edges.Bottom - CardTemplate.CardSize.Y;
        scene.Tweens.MoveTo(obj, new Vector3(position.X, below, position.Z), 2.5f, Ease.InQuad);
    }

    /// <summary>Points of an arc bent to the left of the flight; the last point lies one step short of the end.</summary>
    public static Vector3[] CalculateQuadraticBezierPath(Vector3 start, Vector3 end, int n) =>
        BezierPath(start, GetMidPoint(start, end), end, n);

    public static Vector3 GetMidPoint(Vector3 start, Vector3 end)
    {
        var d = UnitOrZero(end - start);
        var side = new Vector3(-d.Y, d.X, 0);
        var control = (start + end) / 2 + 0.5f * side;
        return control with { Z = start.Z };
    }

    public static Vector3 CalculateQuadraticBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var u = 1 - t;
        return u * u * p0 + 2 * u * t * p1 + t * t * p2;
    }

    public static Vector3[] CalculateLinearBezierPath(Vector3 start, Vector3 end, int n)
    {
        var points = new Vector3[Math.Max(n, 0)];
        for (var i = 0; i < points.Length; i++) points[i] = CalculateLinearBezierPoint((float)i / n, start, end);
        return points;
    }

    public static Vector3 CalculateLinearBezierPoint(float t, Vector3 p0, Vector3 p1) => p0 + t * (p1 - p0);

    /// <summary>A hop that rises <paramref name="height"/> above the straight line at t = 0.5.</summary>
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float t)
    {
        var f = 4 * height * t - 4 * height * t * t;
        var straight = Vector3.Lerp(start, end, t);
        return new Vector3(straight.X, start.Y + (end.Y - start.Y) * t + f, straight.Z);
    }

    internal static Vector3[] BezierPath(Vector3 p0, Vector3 p1, Vector3 p2, int n)
    {
        var points = new Vector3[Math.Max(n, 0)];
        for (var i = 0; i < points.Length; i++) points[i] = CalculateQuadraticBezierPoint((float)i / n, p0, p1, p2);
        return points;
    }

    internal static Vector3 UnitOrZero(Vector3 v)
    {
        var length = v.Length();
        return length > 0 ? v / length : Vector3.Zero;
    }

    private static void MoveDepthFirst(Tweener tweens, SceneObject obj, Vector3 target)
    {
        var position = obj.Position;
        tweens.MoveTo(obj, new Vector3(position.X, position.Y, target.Z), DepthStepTime, axes: Axes.Z);
    }

    private static Tweener? TweensOf(SceneObject obj) => obj.Scene?.Tweens;
}
