/*
 * Opens the leaderboard panel with the player's line at a chosen place, scrolls the list, and
 * checks whether and where the pinned copy shows. Open serves a season of twelve lines, shows the
 * panel and waits until the lines are built; the tests then read the view it returns. The fixture
 * has already joined the season id that Open serves.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Leaderboard;

/// <summary>The copy of the player's line pinned to the edge of the standings while the line itself is out of sight.</summary>
[Collection("GameManager")]
public sealed class PinnedPlayerLineTests : IDisposable
{
    private const string Season = "season-9";
    /// <summary>
    /// Also the index of the last line, since the lines run from 0 to 11.
    /// </summary>
    private const int Others = 11;
    private readonly LeaderboardMenuFixture _f = new(joinedSeason: Season);

    public void Dispose() => _f.Dispose();

    public enum Edge { None, Top, Bottom }

    /// <summary>
    /// The player's line at <paramref name="index"/> among twelve (−1: not listed); the list opens on
    /// it, then scrolls by <paramref name="scroll"/> canvas units (positive: further down the list).
    /// </summary>
    [Theory]
    [InlineData(1, 0f, Edge.None)]
    [InlineData(1, 5000f, Edge.Top)]
    [InlineData(Others, 0f, Edge.None)]
    [InlineData(Others, -5000f, Edge.Bottom)]
    [InlineData(6, -5000f, Edge.Bottom)]
    [InlineData(6, 5000f, Edge.Top)]
    [InlineData(6, 40f, Edge.None)]
    public void TheCopyShowsOnlyWhileTheLineIsOutOfSightAtTheEdgeItLeftBy(int index, float scroll, Edge expected)
    {
        var view = Open(index);
        view.Scroll!.MoveBy(new System.Numerics.Vector2(0, scroll));
        _f.Settle(0.1);

        var copy = view.PinnedPlayerLine!;
        // An inactive copy counts as no edge; otherwise the sign of its Y tells the upper edge
        // from the lower.
        var edge = !copy.Object.ActiveSelf ? Edge.None : copy.Object.LocalPosition.Y > 0 ? Edge.Top : Edge.Bottom;
        Assert.Equal(expected, edge);
        // Distance from the middle at which the copy lies flush with the edge: a view 400 high and
        // a copy 60 high would give 200 - 30 = 170.
        var half = view.Scroll.Object.Size.Y / 2 - copy.Object.Size.Y / 2;
        if (expected != Edge.None) Assert.Equal(half, MathF.Abs(copy.Object.LocalPosition.Y), 0.01f);
        var line = view.PlayerLine!;
        Assert.Equal((line.NameText!.Text, line.ScoreText!.Text, line.RankText!.Text, "Panel"), (copy.NameText!.Text, copy.ScoreText!.Text, copy.RankText!.Text, copy.Background!.Picture));
        Assert.Equal(view.Scroll.Object.Size.X, copy.Object.Size.X);
    }

    [Fact]
    public void APlayerOutsideTheStandingsHasNoCopyAndAReopenedViewKeepsOnlyOne()
    {
        var view = Open(-1);
        Assert.Null(view.PinnedPlayerLine);

        view.ClosePanel();
        _f.Settle(1.5);
        view = Open(3);
        view.ClosePanel();
        _f.Settle(1.5);
        view = Open(3);

        // Counts the children by name because a reopened view that added a second copy would still
        // expose just one through its property.
        Assert.Single(view.Scroll!.Object.Children, c => c.Name == "PlayerOffScreenItem");
    }

    /// <summary>
    /// An index of -1 matches no line, so the player is left out of the standings.
    /// </summary>
    private LeaderboardScrollView Open(int playerIndex)
    {
        var lines = new List<LeaderboardItemInfo>();
        for (var i = 0; i <= Others; i++)
        {
            var me = i == playerIndex;
            // In last place the player gets rank 250 instead of 12, so the rank differs from the
            // position in the list.
            var rank = me && i == Others ? 250 : i + 1;
            lines.Add(LeaderboardMenuFixture.Line(me ? LeaderboardMenuFixture.Me : "other-" + i, me ? "Ana" : "P" + i, rank, 100, 50 - i));
        }
        _f.Served = _f.Season(Season, TimeSpan.FromHours(30), lines.ToArray());
        _f.Menu.Menu.InitMenu();
        _f.Settle(0.2);
        var panel = _f.Menu.Menu.LeaderboardPanel!;
        // Pressed only when the panel is not showing already.
        if (panel.Built is not { IsShowing: true }) _f.Menu.Press(_f.Menu.Menu.LeaderboardButton);
        var view = panel.Built!;
        _f.RunUntil(() => view.Lines.Count == lines.Count, "the lines");
        _f.Settle(0.1);
        return view;
    }
}
