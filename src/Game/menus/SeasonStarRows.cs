using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// Where each badge's row of season stars goes. It stands above its badge, unless the badge above
/// on the road is so close that the row would sit among that badge's own stars, where it would read
/// as the other badge's; then it stands beside its badge, on the first side that is free.
/// </summary>
public static class SeasonStarRows
{
    private const float StarSize = 28f;

    /// <summary>The row's three places (completion, time, streak) about the badge's centre, in order of preference.</summary>
    public static readonly Vector2[][] Places =
    {
        new[] { new Vector2(-28, 70), new Vector2(0, 76), new Vector2(28, 70) },
        new[] { new Vector2(74, 30), new Vector2(80, 0), new Vector2(74, -30) },
        new[] { new Vector2(-74, 30), new Vector2(-80, 0), new Vector2(-74, -30) },
    };

    /// <summary>Places every badge's row among badges already laid out under one parent.</summary>
    public static void Arrange(IReadOnlyList<LevelButton> buttons)
    {
        var taken = buttons.SelectMany(OwnRects).ToList();
        foreach (var button in buttons)
        {
            var at = new Vector2(button.Object.LocalPosition.X, button.Object.LocalPosition.Y);
            var others = taken.Where(t => t.Owner != button).Select(t => t.Rect).ToList();
            var chosen = Places.FirstOrDefault(p => Rows(at, p).All(r => !others.Any(o => Overlaps(r, o)))) ?? Places[0];
            Put(button.LeaderboardCompletionImg, chosen[0]);
            Put(button.LeaderboardTimeImg, chosen[1]);
            Put(button.LeaderboardStreakImg, chosen[2]);
            taken.AddRange(Rows(at, chosen).Select(r => (button, r)));
        }
    }

    // A badge's face and its own goal stars, in the parent's units.
    private static IEnumerable<(LevelButton Owner, (Vector2 Min, Vector2 Max) Rect)> OwnRects(LevelButton button)
    {
        var at = new Vector2(button.Object.LocalPosition.X, button.Object.LocalPosition.Y);
        yield return (button, Box(at, button.Object.Size));
        foreach (var star in new[] { button.CompletionImg, button.TimeImg, button.StreakImg })
            if (star != null) yield return (button, Box(at + new Vector2(star.LocalPosition.X, star.LocalPosition.Y), star.Size));
    }

    private static IEnumerable<(Vector2 Min, Vector2 Max)> Rows(Vector2 at, Vector2[] places) =>
        places.Select(p => Box(at + p, new Vector2(StarSize)));

    private static (Vector2 Min, Vector2 Max) Box(Vector2 centre, Vector2 size) => (centre - size / 2, centre + size / 2);

    private static bool Overlaps((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private static void Put(SceneObject? star, Vector2 at)
    {
        if (star != null) star.LocalPosition = new Vector3(at, star.LocalPosition.Z);
    }
}
