/*
 * Checks how the level map places its 25 buttons, which map it opens on and where it scrolls.
 * MapFixture.LevelMap builds the view and steps two frames, after which it shows the map of the
 * player's current level; SetMapLevelItems then lays out another map on the same buttons. Expected
 * places come from the same packaged records that the view reads, through MapFixture.ReadMap.
 */
using System.Numerics;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Maps;

/// <summary>
/// MapFixture replaces the static GameManager.Player, so these tests share a collection, which
/// keeps them from running at the same time as others that use it.
/// </summary>
[Collection("GameManager")]
public class LevelMapLayoutTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(8)]
    public void MapMHoldsItsTwentyFiveLevelsAtThePlacesOfItsFile(int mapNumber)
    {
        using var f = new MapFixture(completedLevel: 200, currentLevel: 1);
        var map = f.LevelMap();

        map.SetMapLevelItems(mapNumber);

        var file = MapFixture.ReadMap(mapNumber);
        var buttons = map.Buttons().ToList();
        // Map 2 starts at 25 * 1 + 1 = 26 and ends at 50; map 8 runs from 176 to 200.
        Assert.Equal(Enumerable.Range(25 * (mapNumber - 1) + 1, 25), buttons.Select(b => b.LevelNumber));
        Assert.Equal(file.Levels!.Select(l => new Vector3(l.X, l.Y, 0)), buttons.Select(b => b.Object.LocalPosition));
        Assert.Equal("World001\\MapBackgrounds\\" + file.ImageName, map.MapBackgroundImage!.Picture);
        Assert.Equal(mapNumber, map.MapNumber);
    }

    public static TheoryData<int> MapNumbers => new() { 1, 2, 3, 4, 5, 6, 7, 8 };

    [Theory]
    [MemberData(nameof(MapNumbers))]
    public void Each_row_of_season_stars_stands_clear_of_every_other_badge_and_its_stars(int mapNumber)
    {
        using var f = new MapFixture(completedLevel: 200, currentLevel: 1);
        var map = f.LevelMap();
        map.SetMapLevelItems(mapNumber);

        var scene = f.Host.Scene;
        var buttons = map.Buttons().ToList();
        // Own is the badge with its permanent stars and Season the row of leaderboard stars. Only
        // season stars are tested against other levels, so two permanent badges that overlap are
        // not reported here.
        static IEnumerable<Engine.SceneObject> Own(LevelButton b) => new[] { b.Object, b.CompletionImg!, b.TimeImg!, b.StreakImg! };
        static IEnumerable<Engine.SceneObject> Season(LevelButton b) => new[] { b.LeaderboardCompletionImg!, b.LeaderboardTimeImg!, b.LeaderboardStreakImg! };
        // Collisions are gathered first, so that one failure lists all of them for the map.
        var faults = new List<string>();
        foreach (var button in buttons)
            foreach (var star in Season(button))
            {
                var rect = ScreenFit.ScreenRects.Of(scene, star);
                foreach (var other in buttons.Where(b => b != button))
                    faults.AddRange(Own(other).Concat(Season(other)).Where(o => rect.Overlaps(ScreenFit.ScreenRects.Of(scene, o)))
                        .Select(o => $"level {button.LevelNumber}'s {star.Name} on level {other.LevelNumber}'s {o.Name}"));
            }
        Assert.Empty(faults);
    }

    /// <summary>
    /// Levels 25 and 26 sit on either side of a boundary: 25 / 25 is 1, while 26 / 25 rounds up to
    /// 2. The range check ties the reverse lookup to it, as map 2 must cover 26 to 50.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(25, 1)]
    [InlineData(26, 2)]
    [InlineData(200, 8)]
    public void TheMapOfALevelIsItsNumberOverTwentyFiveRoundedUp(int level, int mapNumber)
    {
        Assert.Equal(mapNumber, TourStopPlaces.MapOfLevel(level));
        Assert.InRange(level, TourStopPlaces.FirstLevelOf(mapNumber), TourStopPlaces.FirstLevelOf(mapNumber) + 24);
    }

    [Fact]
    public void TheMapOpensOnTheCurrentLevelsButtonCentredInTheView()
    {
        using var f = new MapFixture(completedLevel: 11, currentLevel: 12);
        var map = f.LevelMap();

        var at = MapFixture.InView(map.MapScrollRect!, map.ButtonOf(12)!.Object);
        // InView measures from the centre of the view, so a height of 0 means centred.
        Assert.Equal(0f, at.Y, 1);
    }

    /// <summary>
    /// Level 25 is the last on map 1. Centring it would scroll past the edge, so the position stops
    /// at 1 and the button only has to lie within 540 units of the centre.
    /// </summary>
    [Fact]
    public void NearTheTopOfTheMapTheScrollStopsAtTheMapsEdgeWithTheCurrentButtonInView()
    {
        using var f = new MapFixture(completedLevel: 24, currentLevel: 25);
        var map = f.LevelMap();

        Assert.Equal(1, map.MapNumber);
        Assert.Equal(1f, map.MapScrollRect!.NormalizedPosition, 3);
        var at = MapFixture.InView(map.MapScrollRect, map.ButtonOf(25)!.Object);
        Assert.InRange(at.Y, -540f, 540f);
    }

    /// <summary>
    /// Level 51 opens map 3. Map 1 has no current button to scroll to, so it must not keep the
    /// scroll position of the map before it.
    /// </summary>
    [Fact]
    public void AMapThatDoesNotHoldTheCurrentLevelOpensAtItsStart()
    {
        using var f = new MapFixture(completedLevel: 50, currentLevel: 51);
        var map = f.LevelMap();
        Assert.Equal(3, map.MapNumber);

        map.SetMapLevelItems(1);

        Assert.Equal(Vector3.Zero, map.MapContentPanel!.LocalPosition);
        Assert.Equal(0f, map.MapScrollRect!.NormalizedPosition, 3);
    }

    [Fact]
    public void AMapLaidOutBeforeTheViewFirstShowsIsKept()
    {
        using var f = new MapFixture(completedLevel: 27, currentLevel: 28);
        // Built by hand because LevelMap steps the scene at once, and here the view must be hidden
        // before its first frame.
        var map = LevelMapBuilder.Build(f.Host.Scene.Canvas);
        map.ReadMapLevelInfo = MapFixture.ReadMap;
        map.Object.SetActive(false);
        f.Host.Step();

        map.SetMapLevelItems(1);
        map.Object.SetActive(true);
        // Level 28 would open map 2 on the first show; the map chosen while hidden must win.
        f.Host.Step(2);

        Assert.Equal(1, map.MapNumber);
        Assert.Equal(1, map.Buttons().First().LevelNumber);
    }

    [Fact]
    public void AMapWithoutARecordLeavesTheMapAsItWas()
    {
        using var f = new MapFixture(completedLevel: 30, currentLevel: 30);
        var map = f.LevelMap();
        // ToList takes the values now; a lazy query would read the buttons after the call and
        // compare them with themselves.
        var before = map.Buttons().Select(b => (b.LevelNumber, b.Object.LocalPosition)).ToList();

        // No record exists for 99, so ReadMap returns an empty MapLevelInfo and the view must stay
        // on map 2, where level 30 lies.
        map.SetMapLevelItems(99);

        Assert.Equal(2, map.MapNumber);
        Assert.Equal(before, map.Buttons().Select(b => (b.LevelNumber, b.Object.LocalPosition)));
        Assert.Equal("World001\\MapBackgrounds\\Map02", map.MapBackgroundImage!.Picture);
    }

    [Fact]
    public void AShortRecordLeavesTheButtonsBeyondItsEndAsTheyWere()
    {
        using var f = new MapFixture(completedLevel: 0, currentLevel: 1);
        var map = f.LevelMap();
        // Replaced only after the view has opened on map 1, so the third button already holds a
        // level and place that the two-level record must not disturb.
        map.ReadMapLevelInfo = _ => new MapLevelInfo
        {
            ImageName = "Map05",
            Levels = new List<MapLevelButtonInfo> { new() { LevelNumber = 101, X = 10, Y = 300 }, new() { LevelNumber = 102, X = -20, Y = 500 } },
        };
        var third = map.Buttons().ElementAt(2);
        var thirdBefore = (third.LevelNumber, third.Object.LocalPosition);

        map.SetMapLevelItems(5);

        Assert.Equal(new[] { 101, 102 }, map.Buttons().Take(2).Select(b => b.LevelNumber));
        Assert.Equal(new Vector3(-20, 500, 0), map.Buttons().ElementAt(1).Object.LocalPosition);
        Assert.Equal(thirdBefore, (third.LevelNumber, third.Object.LocalPosition));
    }

    [Fact]
    public void TheStartOfTheMapIsReportedWithItsThreeDigitNumber()
    {
        using var f = new MapFixture(completedLevel: 60, currentLevel: 61);
        // Opening the view is enough to write the event; level 61 lies on map 3, hence 003.
        f.LevelMap();

        var events = File.ReadAllText(Path.Combine(f.DataDirectory, "analytics.jsonl"));
        Assert.Contains("MapStart003", events);
    }
}
