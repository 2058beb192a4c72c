/*
 * Plays games through LeaderboardManager.UpdateStats and checks the season points that result,
 * both in memory and in what Submit posts. Each test builds its own SeasonFixture, joins or serves
 * a season, records results and then reads the manager, the service's cached game info or the
 * submitted list. The cases also cover the limits: too few completed levels, an expired season and
 * a second world. The class belongs to the GameManager collection because the fixture replaces the
 * static player.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Leaderboard;

/// <summary>Season results recorded after each game and the points submitted from them.</summary>
[Collection("GameManager")]
public class SeasonPointsTests
{
    // One game: world, level, completion, streak, time, boost.
    private sealed record Game(int World, int Level, bool Completed, bool Streak, bool Time, bool Boost);

    /// <summary>
    /// The expected totals fit one point for a goal first met without the boost and two for one
    /// first met under it, with no second award for the same level. For example, completion without
    /// the boost gives 1 and a later time goal under it gives 2, so the third case expects 3, and
    /// repeating completion under the boost adds nothing.
    /// </summary>
    private static readonly Dictionary<string, (Game[] Games, int Points)> Cases = new()
    {
        ["all goals without the boost, then the streak again under it"] = (new[] { new Game(1, 1, true, true, true, false), new Game(1, 1, false, true, false, true) }, 3),
        ["first play of a level under the boost with every goal"] = (new[] { new Game(1, 1, true, true, true, true) }, 6),
        ["a goal first met under the boost on a level already played"] = (new[] { new Game(1, 1, true, false, false, false), new Game(1, 1, true, false, true, true) }, 3),
        ["two levels of the first world"] = (new[] { new Game(1, 1, true, true, true, false), new Game(1, 2, false, false, true, true) }, 5),
        ["results in a second world do not count"] = (new[] { new Game(1, 1, true, true, true, false), new Game(2, 1, true, true, true, true), new Game(2, 2, true, true, true, false) }, 3),
        ["a lost game with no goal"] = (new[] { new Game(1, 3, false, false, false, true) }, 0),
    };

    /// <summary>
    /// Only the name travels through the theory, because the private Game record cannot appear in
    /// the signature of a public test method. The test looks the games up by that name.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void SubmittedPointsFollowTheGoalsAndTheBoost(string name)
    {
        var (games, points) = Cases[name];
        using var f = new SeasonFixture();
        f.Join(f.Season("s1", 7, TimeSpan.FromDays(3)));

        foreach (var g in games)
        {
            f.Manager.UpdateStats(g.World, g.Level, g.Completed, g.Streak, g.Time, g.Boost);
            // Submitting after each game, with an empty name and no source, lets the test check
            // both the number of posts and the fallback name.
            f.Run(f.Manager.Submit("", null));
        }

        // One post per game is expected even when a game earns nothing, as in the last case with 0
        // points.
        Assert.Equal(games.Length, f.Submitted.Count);
        var last = f.Submitted[^1];
        // The score sent is the running season total, not the last game's gain. The empty name
        // goes out as "Guest" although the player's own display name is "Ana".
        Assert.Equal((SeasonFixture.Me, "Guest", points), (last.UserId, last.Name, last.Score));
        Assert.Equal(points, f.Manager.SeasonPoints());
        // A second manager over the same service has recorded no games itself, so its total has to
        // come from what the service kept.
        Assert.Equal(points, new LeaderboardManager(f.Kit.Service).SeasonPoints());
    }

    [Fact]
    public void BelowNineLevelsNothingIsRecordedOrSubmitted()
    {
        using var f = new SeasonFixture(completedLevel: 8);
        // The season is set up by hand because Join asserts that the fetch returns it, and here
        // the fetch must give null.
        f.Served = f.Season("s1", 7, TimeSpan.FromDays(3));
        f.Player.CurrentLeaderboardSeasonId = "s1";

        Assert.Null(f.Run(f.Manager.GetLeaderboard()));
        f.Manager.UpdateStats(1, 1, true, true, true, false);
        f.Run(f.Manager.Submit("Ana", "User"));

        Assert.Null(f.Manager.LeaderboardSeason);
        Assert.Null(f.Manager.LeaderboardGameInfo);
        Assert.Empty(f.Submitted);
        Assert.False(File.Exists(f.Kit.Service.GameInfoCachePath));
    }

    [Fact]
    public void PreviousRankIsTakenWhenAResultIsRecordedInAKnownWorld()
    {
        using var f = new SeasonFixture();
        // The served season already lists the player at rank 7, which is the value the second
        // result should pick up.
        f.Join(f.Season("s1", 7, TimeSpan.FromDays(3), SeasonFixture.Line(SeasonFixture.Me, 7, 100)));

        f.Manager.UpdateStats(1, 1, true, false, false, false);
        // The first result in world 1 leaves the previous rank at 0. The next one, on another
        // level of the now known world, takes the 7.
        Assert.Equal(0, f.Manager.GetPlayerPreviosRank());
        f.Manager.UpdateStats(1, 2, true, false, false, false);

        Assert.Equal(7, f.Manager.GetPlayerPreviosRank());
        Assert.Equal(7, f.Kit.Service.ReadGameInfo()!.PlayerPreviousRank);
        Assert.True(f.Manager.ReadLeaderboardGameInfo(1, 2).CompletionGoal);
        // Level 5 was never played, yet reading it yields an entry with its own number and no goal
        // met.
        Assert.Equal(5, f.Manager.ReadLeaderboardGameInfo(1, 5).LevelNumber);
        Assert.False(f.Manager.ReadLeaderboardGameInfo(1, 5).CompletionGoal);
    }

    [Fact]
    public void AnExpiredSeasonRecordsNothing()
    {
        using var f = new SeasonFixture();
        f.Join(f.Season("s1", 7, TimeSpan.FromMinutes(1)));
        // The season is joined with one minute left and the clock then moves two, so it is a
        // minute past its end when the result arrives.
        f.Game.Clock.Jump(TimeSpan.FromMinutes(2));

        f.Manager.UpdateStats(1, 1, true, true, true, false);

        Assert.Equal(0, f.Manager.SeasonPoints());
    }
}
