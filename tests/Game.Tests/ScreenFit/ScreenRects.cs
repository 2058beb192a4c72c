using System.Numerics;
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.ScreenFit;

/// <summary>An axis-aligned rectangle in canvas units.</summary>
public readonly record struct CanvasRect(float Left, float Bottom, float Right, float Top)
{
    public bool Inside(CanvasRect outer) =>
        Left >= outer.Left - 0.5f && Right <= outer.Right + 0.5f && Bottom >= outer.Bottom - 0.5f && Top <= outer.Top + 0.5f;

    public bool Overlaps(CanvasRect other) =>
        Left < other.Right - 0.5f && other.Left < Right - 0.5f && Bottom < other.Top - 0.5f && other.Bottom < Top - 0.5f;

    public override string ToString() => FormattableString.Invariant($"[{Left:F0}..{Right:F0} x {Bottom:F0}..{Top:F0}]");
}

/// <summary>
/// Where the game's cards and buttons land on the canvas, and what covers what: the checks a player
/// makes by looking at the screen, run on the live scene.
/// </summary>
public static class ScreenRects
{
    /// <summary>The rectangle an object covers on the canvas, world objects through the camera.</summary>
    public static CanvasRect Of(Scene scene, SceneObject obj)
    {
        var (min, size) = obj.LocalRect;
        var matrix = obj.WorldMatrix;
        var corners = new[] { min, min + new Vector2(size.X, 0), min + new Vector2(0, size.Y), min + size };
        var points = corners.Select(c =>
        {
            var p = Vector3.Transform(new Vector3(c, 0), matrix);
            return obj.Space == Space.World ? scene.Camera.WorldToCanvas(p, scene.CanvasSize) : new Vector2(p.X, p.Y);
        }).ToList();
        return new CanvasRect(points.Min(p => p.X), points.Min(p => p.Y), points.Max(p => p.X), points.Max(p => p.Y));
    }

    /// <summary>What a button shows: its own rectangle and every visible picture or text inside it, such as a price plate.</summary>
    public static CanvasRect OfButton(Scene scene, SceneObject button) =>
        button.Descendants().Where(o => o.ActiveInHierarchy && o.EffectiveAlpha > 0.01f && (o.Picture != null || !string.IsNullOrEmpty(o.Text)))
            .Select(o => Of(scene, o))
            .Aggregate(Of(scene, button), (a, b) => new CanvasRect(Math.Min(a.Left, b.Left), Math.Min(a.Bottom, b.Bottom), Math.Max(a.Right, b.Right), Math.Max(a.Top, b.Top)));

    /// <summary>The cards on the table: every active card object under the board.</summary>
    public static IEnumerable<SceneObject> Cards(GameView view) =>
        view.Board.Descendants().Where(o => o.ActiveInHierarchy && o.GetComponent<CardBehaviour>() != null);

    /// <summary>The buttons a player can see on the game screen: active, and at least partly inside the canvas.</summary>
    public static IEnumerable<SceneObject> VisibleButtons(Scene scene, GameView view)
    {
        var canvas = new CanvasRect(0, 0, scene.CanvasSize.X, scene.CanvasSize.Y);
        return view.Screen.Descendants().Where(o => o.ActiveInHierarchy && o.GetComponent<Button>() != null
            && o.EffectiveAlpha > 0.01f && Of(scene, o).Overlaps(canvas));
    }

    /// <summary>Every fault a player would see: a card outside the window, or under a button or the top bar.</summary>
    public static List<string> Faults(Scene scene, GameView view)
    {
        var faults = new List<string>();
        var canvas = new CanvasRect(0, 0, scene.CanvasSize.X, scene.CanvasSize.Y);
        var covers = VisibleButtons(scene, view).Select(b => (b.Name, Rect: OfButton(scene, b))).ToList();
        if (view.Screen.Find("Hud") is { ActiveInHierarchy: true } hud) covers.Add(("Hud", Of(scene, hud)));
        foreach (var card in Cards(view))
        {
            var rect = Of(scene, card);
            var name = Describe(card);
            if (!rect.Inside(canvas)) faults.Add($"{name} {rect} leaves the canvas {canvas}");
            foreach (var (cover, coverRect) in covers)
                if (rect.Overlaps(coverRect)) faults.Add($"{cover} {coverRect} covers {name} {rect}");
        }
        return faults;
    }

    /// <summary>
    /// A press at the middle of each card as drawn must reach a card drawn there: the card itself
    /// where no other card is drawn over that point (a stack beside the board, covering cards: one of
    /// those drawn there).
    /// </summary>
    public static IEnumerable<string> HitFaults(Scene scene, GameView view)
    {
        var cards = Cards(view).Where(c => c.TapTarget).ToList();
        foreach (var card in cards)
        {
            var rect = Of(scene, card);
            var middle = new Vector2((rect.Left + rect.Right) / 2, (rect.Bottom + rect.Top) / 2);
            var hit = scene.Input.HitTest(middle);
            var shared = cards.Any(o => o != card && Contains(Of(scene, o), middle));
            if (hit == card || (shared && hit != null && cards.Contains(hit) && Contains(Of(scene, hit), middle))) continue;
            yield return $"a press at {middle} in the middle of {card.Name} {rect} reached {hit?.Name ?? "nothing"}";
        }
    }

    private static bool Contains(CanvasRect rect, Vector2 point) =>
        point.X >= rect.Left && point.X <= rect.Right && point.Y >= rect.Bottom && point.Y <= rect.Top;

    /// <summary>The buttons that overlap one another.</summary>
    public static List<string> ButtonClashes(Scene scene, GameView view)
    {
        var buttons = VisibleButtons(scene, view).Select(b => (b.Name, Rect: OfButton(scene, b))).ToList();
        var clashes = new List<string>();
        for (var i = 0; i < buttons.Count; i++)
            for (var j = i + 1; j < buttons.Count; j++)
                if (buttons[i].Rect.Overlaps(buttons[j].Rect)) clashes.Add($"{buttons[i].Name} {buttons[i].Rect} and {buttons[j].Name} {buttons[j].Rect}");
        return clashes;
    }

    private static string Describe(SceneObject card)
    {
        var behaviour = card.GetComponent<CardBehaviour>()!;
        return $"{card.Name} ({behaviour.CardInfo.CardState} at {card.Position.X:F2},{card.Position.Y:F2})";
    }
}
