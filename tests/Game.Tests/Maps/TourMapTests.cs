/*
 * Checks the tour map: which stops are open, what their signs show, and where the bus stands and
 * travels. Each stop stands for one level map of 25 levels, and its state is derived from the
 * player's completed level and recorded results. MapFixture sets the profile before TourMap builds
 * the view and steps two frames, so later profile changes need the view to be shown again. SetBus
 * places the bus at once, while MoveBus animates it along the points of BusPath.
 */
using System.Numerics;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Maps;

/// <summary>
/// The profile and its results live in the static GameManager, so these tests must not overlap with
/// others that change it.
/// </summary>
[Collection("GameManager")]
public class TourMapTests
{
    /// <summary>
    /// Stop 2 begins at level 26, so completing 25 opens it and 24 does not. An open stop counts
    /// out of 75, three goals on each of 25 levels; a locked one reads 0/0.
    /// </summary>
    [Theory]
    [InlineData(24, false)]
    [InlineData(25, true)]
    [InlineData(60, true)]
    public void TheSecondStopOpensOnceLevelTwentyFiveIsCompleted(int completed, bool open)
    {
        using var f = new MapFixture(completedLevel: completed, currentLevel: completed + 1);
        var stop = f.TourMap().StopOfMap(2)!;

        Assert.Equal(26, stop.StartLevel);
        Assert.Equal(open, stop.IsUnlocked);
        Assert.Equal(open, stop.iconButton!.Interactable);
        Assert.Equal(open, stop.SignPostImage!.ActiveSelf);
        Assert.Equal(!open, stop.Lock!.ActiveSelf);
        Assert.Equal(open ? "0/75" : "0/0", stop.SignPostText!.Text);
        // Locked or open, the stop is named: on its sign post once open, under it while locked.
        Assert.Equal(!open, stop.CityLabel!.ActiveSelf);
        Assert.Equal(TourStopPlaces.CityOf(2), (open ? stop.SignPostImage.Find("City") : stop.CityLabel)!.Text);
    }

    /// <summary>
    /// Levels 1, 7, 20 and 25 give 4 * 3 = 12 goals and level 3 adds one, making 13 for stop 1.
    /// Levels 25 and 26 test the boundary between the stops.
    /// </summary>
    [Fact]
    public void AnOpenStopCountsTheGoalsMetOnItsOwnLevelsOnly()
    {
        using var f = new MapFixture(completedLevel: 30, currentLevel: 31);
        foreach (var level in new[] { 1, 7, 20, 25 }) f.Results(level, true, true, true);
        f.Results(3, completion: true, time: false, streak: false);
        f.Results(26, true, true, true);
        // Calls GameManager directly because Results records only in world 1; these three goals
        // must show on neither stop.
        GameManager.UpdatePlayerStats(2, 5, true, true, true, 100);

        var tour = f.TourMap();

        Assert.Equal("13/75", tour.StopOfMap(1)!.SignPostText!.Text);
        Assert.Equal("3/75", tour.StopOfMap(2)!.SignPostText!.Text);
    }

    [Fact]
    public void AStopRefreshesItsStateWhenTheTourMapShowsAgain()
    {
        using var f = new MapFixture(completedLevel: 24, currentLevel: 25);
        var tour = f.TourMap();
        // Hidden while the profile changes, so the new state can only come from showing the view
        // again. No frame is stepped afterwards, so the refresh must happen on activation.
        tour.Object.SetActive(false);
        f.Player.CompletedLevel = 25;
        f.Results(25, true, false, false);

        tour.Object.SetActive(true);

        Assert.True(tour.StopOfMap(2)!.IsUnlocked);
        Assert.Equal("1/75", tour.StopOfMap(1)!.SignPostText!.Text);
    }

    [Fact]
    public void ALockedStopRefusesAndAnOpenOneAsksTheMenuForItsMap()
    {
        // Thirty completed levels open stop 2 but not stop 3, which starts at level 51.
        using var f = new MapFixture(completedLevel: 30, currentLevel: 31);
        var tour = f.TourMap();
        var asked = new List<int>();
        tour.StopSelected = asked.Add;

        f.Host.Tap(tour.StopOfMap(3)!.Object);
        f.Host.Tap(tour.StopOfMap(2)!.Object);

        // Both stops were tapped, but only the open one may reach the callback.
        Assert.Equal(new[] { 2 }, asked);
        Assert.Contains("Punch", ((Ferrok.Engine.SilentAudio)f.Host.Scene.Audio).Played);
        Assert.True(f.Host.Scene.Tweens.IsTweening(tour.StopOfMap(3)!.Lock!), "the locked stop's padlock does not rattle");
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(25, 1)]
    [InlineData(26, 2)]
    [InlineData(190, 8)]
    public void AtTheStartTheBusStandsOnTheStopOfTheCurrentLevel(int currentLevel, int mapNumber)
    {
        using var f = new MapFixture(completedLevel: currentLevel - 1, currentLevel: currentLevel);
        var tour = f.TourMap();

        Assert.Equal(mapNumber, tour.CurrentMapNumber);
        Assert.Equal(tour.StopOfMap(mapNumber)!.Object.Position, tour.BusIcon!.Position);
    }

    /// <summary>
    /// In these rows a ride to a higher map number faces 0 degrees and one to a lower number faces
    /// 180. The path has 50 points, starting on the old stop and ending about 49/50 of the way to
    /// the new one.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 0f)]
    [InlineData(3, 2, 180f)]
    [InlineData(8, 1, 180f)]
    [InlineData(4, 7, 0f)]
    public void TheBusFacesTheWayItGoesAndEndsItsArcOneStepShortOfTheStop(int from, int to, float facing)
    {
        using var f = new MapFixture(completedLevel: 200, currentLevel: 1);
        var tour = f.TourMap();
        // The profile puts the bus on stop 1, so it is moved to the row's start before that
        // position is read.
        tour.SetBus(from);
        var start = tour.BusIcon!.Position;
        var stop = tour.StopOfMap(to)!.Object.Position;

        tour.MoveBus(to, 1f);

        // The map number and the facing change as soon as the move is ordered, before any frame
        // runs.
        Assert.Equal(to, tour.CurrentMapNumber);
        Assert.Equal(facing, tour.BusIcon.LocalEuler.Y);
        var path = BusPath.Between(start, stop);
        Assert.Equal(50, path.Length);
        AssertNear(start, path[0], 0.01f);
        // The wide tolerance allows for the arc, which does not follow the straight line between
        // the stops.
        AssertNear(start + (stop - start) * 49f / 50f, path[^1], 60f);
        // Slightly longer than the one-second ride, so the animation has finished.
        f.Host.RunFor(1.1);
        AssertNear(path[^1], tour.BusIcon.Position, 0.5f);
        Assert.True(Vector3.Distance(tour.BusIcon.Position, stop) > 1f);

        // The ride stops short of the stop; SetBus is what puts the bus exactly on it.
        tour.SetBus(to);
        Assert.Equal(stop, tour.BusIcon.Position);
    }

    /// <summary>
    /// Four members repeat in order, so stop 5 is back at the guitarist and stop 8 is again the
    /// singer.
    /// </summary>
    [Theory]
    [InlineData(1, BandStage.Guitarist)]
    [InlineData(2, BandStage.Bassist)]
    [InlineData(3, BandStage.Drummer)]
    [InlineData(4, BandStage.Singer)]
    [InlineData(5, BandStage.Guitarist)]
    [InlineData(8, BandStage.Singer)]
    public void TheBandTakesTurnsOnTheSignPostsAlongTheTour(int mapNumber, string member)
    {
        // All 200 levels are completed, because a locked stop hides its sign post and the portrait
        // with it.
        using var f = new MapFixture(completedLevel: 200, currentLevel: 200);
        var stop = f.TourMap().StopOfMap(mapNumber)!;

        var portrait = stop.SignPostImage!.Find("Portrait");
        Assert.NotNull(portrait);
        Assert.True(portrait.ActiveInHierarchy);
        Assert.Equal(BandStage.Portrait(member), portrait.Picture);
    }

    [Fact]
    public void NoSignCoversAnotherStopsSignOrBadgeAndEverySignStaysOnTheMap()
    {
        using var f = new MapFixture(completedLevel: 200, currentLevel: 200);
        var tour = f.TourMap();
        var parts = Enumerable.Range(1, TourStopPlaces.Count).SelectMany(m =>
        {
            var stop = tour.StopOfMap(m)!;
            var sign = stop.SignPostImage!;
            return new[] { stop.Object.Find("Face")!, sign.Find("City")!, sign.Find("Goals")!, sign.Find("Portrait")! }
                .Select(part => (Map: m, Part: part.Name, Rect: RectOnMap(part, tour.MapContentPanel!)));
        }).ToList();

        foreach (var a in parts)
        {
            // Each part must keep 40 units clear of all four edges of the map.
            Assert.True(a.Rect.Left >= 40 && a.Rect.Bottom >= 40 && a.Rect.Right <= TourMapBuilder.MapSize.X - 40 && a.Rect.Top <= TourMapBuilder.MapSize.Y - 40,
                $"stop {a.Map}'s {a.Part} leaves the map");
            // Taking only higher map numbers compares each pair once and leaves out parts of the
            // same stop, which may overlap.
            foreach (var b in parts.Where(b => b.Map > a.Map))
                Assert.False(a.Rect.Overlaps(b.Rect), $"stop {a.Map}'s {a.Part} covers stop {b.Map}'s {b.Part}");
        }
    }

    /// <summary>A part's rectangle in map units (origin bottom-left), from the local positions down from the map.</summary>
    private static MapRect RectOnMap(Ferrok.Engine.SceneObject part, Ferrok.Engine.SceneObject map)
    {
        var centre = Vector2.Zero;
        // Adds local positions up to the map, without rotation or scale. The map must be an
        // ancestor of the part, or the walk runs past the root and fails.
        for (var o = part; o != map; o = o.Parent!) centre += new Vector2(o.LocalPosition.X, o.LocalPosition.Y);
        // The sum is measured from the map's centre; half the map's size moves the origin to the
        // bottom-left corner.
        centre += TourMapBuilder.MapSize / 2;
        return new MapRect(centre.X - part.Size.X / 2, centre.Y - part.Size.Y / 2, centre.X + part.Size.X / 2, centre.Y + part.Size.Y / 2);
    }

    private readonly record struct MapRect(float Left, float Bottom, float Right, float Top)
    {
        /// <summary>
        /// Strict comparisons, so rectangles that only share an edge do not overlap: one ending at
        /// 100 is clear of one starting at 100.
        /// </summary>
        public bool Overlaps(MapRect o) => Left < o.Right && o.Left < Right && Bottom < o.Top && o.Bottom < Top;
    }

    /// <summary>
    /// The ride runs along positive X, so its left is positive Y. Point 25 is halfway along, where
    /// the bulge must exceed 20 units.
    /// </summary>
    [Fact]
    public void TheArcBulgesToTheLeftOfTheRide()
    {
        var path = BusPath.Between(Vector3.Zero, new Vector3(1080, 0, 0));

        Assert.True(path[25].Y > 20f);
        Assert.Equal(0f, path[25].Z);
    }

    /// <summary>
    /// Maps 12 and 13 have no stop to stand on. Time is run past the length of the ride, so that a
    /// move started by mistake would show in the position.
    /// </summary>
    [Fact]
    public void SettingTheBusOnAMapWithoutAStopOnlyChangesTheNumber()
    {
        using var f = new MapFixture(completedLevel: 0, currentLevel: 1);
        var tour = f.TourMap();
        var before = tour.BusIcon!.Position;

        tour.SetBus(12);
        tour.MoveBus(13, 1f);
        f.Host.RunFor(1.1);

        Assert.Equal(13, tour.CurrentMapNumber);
        Assert.Equal(before, tour.BusIcon.Position);
    }

    /// <summary>
    /// The tolerance is the straight-line distance over all three axes together, and a distance
    /// equal to it passes.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
