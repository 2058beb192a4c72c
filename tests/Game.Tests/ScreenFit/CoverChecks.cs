using Ferrok.Engine;

namespace Ferrok.Game.Tests.ScreenFit;

/// <summary>What a dialog's cover dims: the canvas objects drawn before it that it spans.</summary>
public static class CoverChecks
{
    /// <summary>The visible canvas objects in the order the renderer draws them.</summary>
    public static List<SceneObject> DrawList(Scene scene)
    {
        var list = new List<SceneObject>();
        Walk(scene.Canvas, list);
        return list;
    }

    /// <summary>
    /// The pictures and texts under <paramref name="below"/> that <paramref name="cover"/> leaves bright:
    /// drawn after it, or outside its rectangle.
    /// </summary>
    public static List<string> LeftBright(Scene scene, SceneObject cover, SceneObject below)
    {
        var order = DrawList(scene);
        var coverAt = order.IndexOf(cover);
        Assert.True(coverAt >= 0, $"{cover.Name} is not drawn");
        var coverRect = ScreenRects.Of(scene, cover);
        return order.Where(o => o != below && Under(o, below) && !Under(o, cover) && (o.Picture != null || !string.IsNullOrEmpty(o.Text)))
            .Where(o => order.IndexOf(o) > coverAt || !OnCanvas(scene, ScreenRects.Of(scene, o)).Inside(coverRect))
            .Select(o => $"{o.Name} {ScreenRects.Of(scene, o)}")
            .ToList();
    }

    /// <summary>The part of a rectangle the window shows: what lies past the canvas is not drawn.</summary>
    private static CanvasRect OnCanvas(Scene scene, CanvasRect r) =>
        new(Math.Max(r.Left, 0), Math.Max(r.Bottom, 0), Math.Min(r.Right, scene.CanvasSize.X), Math.Min(r.Top, scene.CanvasSize.Y));

    private static bool Under(SceneObject obj, SceneObject ancestor)
    {
        for (var p = obj; p != null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    private static void Walk(SceneObject node, List<SceneObject> list)
    {
        if (!node.ActiveSelf || node.Alpha <= 0.01f) return;
        list.Add(node);
        foreach (var child in DrawOrder.Sorted(node.Children)) Walk(child, list);
    }
}
