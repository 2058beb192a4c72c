/*
 * Checks the dots that LevelMapRoad.DotPlaces sets between map stops, given a spacing and a
 * clearance. It works on plain points, without a scene or a profile.
 */
using System.Numerics;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Maps;

public class LevelMapRoadTests
{
    [Fact]
    public void DotsRunEvenlyAlongEveryStretchAndKeepClearOfTheBadges()
    {
        var stops = new List<Vector2> { new(0, 0), new(300, 0), new(300, 400), new(-200, 500) };

        var dots = LevelMapRoad.DotPlaces(stops, 30f, 60f);

        // Four stops make three stretches, and each must receive dots, in order of travel.
        Assert.Equal(new[] { 0, 1, 2 }, dots.Select(d => d.Segment).Distinct());
        Assert.All(dots, d => Assert.All(stops, s => Assert.True(Vector2.Distance(s, d.Position) >= 60f)));
        for (var i = 1; i < dots.Count; i++)
        {
            var gap = Vector2.Distance(dots[i - 1].Position, dots[i].Position);
            // Gaps of 100 or more, as can occur where the road breaks around a stop, are left out.
            // The others must lie near the requested 30.
            if (gap < 100f) Assert.InRange(gap, 24f, 30.5f);
        }
    }

    [Fact]
    public void ThereIsNoRoadWithFewerThanTwoStops() =>
        Assert.Empty(LevelMapRoad.DotPlaces(new List<Vector2> { new(5, 5) }, 30f, 60f));
}
