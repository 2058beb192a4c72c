using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Content;

/// <summary>
/// Every layout file, checked against what the screen shows: a card listed as covering another
/// really lies over it, every card that lies over another is listed, and nothing barely touches.
/// </summary>
[Collection("Content")]
public class PackagedLayoutTests : IClassFixture<PackagedContent>
{
    private const double ClearOverlap = 0.1;
    private const double ClearGap = 0.05;

    private readonly PackagedContent _content;

    public PackagedLayoutTests(PackagedContent content) => _content = content;

    public static TheoryData<int> Layouts => PackagedContent.LayoutNumbers();

    [Theory]
    [MemberData(nameof(Layouts))]
    public void SlotIdsAndCoveringListsNameTableauSlots(int number) =>
        PackagedContent.NoProblems(ContentChecks.Layout(_content.Layouts[number]).Select(p => $"Layout{number:000}: {p}").ToList());

    [Theory]
    [MemberData(nameof(Layouts))]
    public void CoveringMatchesWhatTheScreenShows(int number)
    {
        var tableau = _content.Layouts[number].Tableau;
        var problems = new List<string>();
        foreach (var lower in tableau)
            foreach (var upper in tableau.Where(s => s.Id != lower.Id))
                problems.AddRange(PairProblems(lower, upper));
        PackagedContent.NoProblems(problems.Select(p => $"Layout{number:000}: {p}").ToList());
    }

    private static IEnumerable<string> PairProblems(Layout lower, Layout upper)
    {
        var depth = ScreenRect.Of(lower).OverlapDepth(ScreenRect.Of(upper));
        var listed = lower.HiddenBy.Contains(upper.Id);
        if (listed && upper.Layer <= lower.Layer) yield return $"slot {lower.Id} is covered by slot {upper.Id}, which lies behind it";
        if (listed && depth <= 0) yield return $"slot {lower.Id} is covered by slot {upper.Id}, which does not touch it";
        if (!listed && upper.Layer > lower.Layer && depth > 0) yield return $"slot {upper.Id} lies over slot {lower.Id} but does not cover it";
        if (upper.Layer == lower.Layer && lower.Id < upper.Id && depth > -ClearGap) yield return $"slots {lower.Id} and {upper.Id} overlap on one layer";
        if (lower.Id < upper.Id && depth > -ClearGap && depth < ClearOverlap) yield return $"slots {lower.Id} and {upper.Id} barely touch ({depth:F3})";
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void CardsStayInTheTableauAreaAndThePilesAtTheBottom(int number)
    {
        var layout = _content.Layouts[number];
        var problems = new List<string>();
        foreach (var s in layout.Tableau)
        {
            if (Math.Abs(s.X) > 7.6 || s.Y < -1.3 || s.Y > 3.4) problems.Add($"slot {s.Id} at ({s.X}, {s.Y}) leaves the tableau area");
            if (Math.Abs(s.Rotation) > 30) problems.Add($"slot {s.Id} tilted by {s.Rotation}°");
        }
        if (layout.zOffset <= 0) problems.Add("a higher layer must lie in front: zOffset must be positive");
        // The dealt draw pile's top card lies at x = -0.75; the discard card must clear it.
        if (layout.Discard.X - -0.75 < ScreenRect.Width) problems.Add($"discard slot at x {layout.Discard.X} overlaps the draw pile");
        for (var k = 0; k < 5; k++)
        {
            var x = layout.Draw.X + layout.Draw.XOffset * (layout.Tableau.Count - 5 + k);
            if (x is < -3f or > -0.7f) problems.Add($"bought draw card {k} lands at x {x:F2}, away from the draw pile");
        }
        PackagedContent.NoProblems(problems.Select(p => $"Layout{number:000}: {p}").ToList());
    }

    /// <summary>
    /// Moon cards leave only as a face-up pair: a layout holds them in pairs, and neither of a pair may
    /// lie (even through other cards) over the other, or the pair could never be face up together.
    /// Bombs count down once face up, so they sit directly under the face-up cards.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void MoonPairsCanMeetAndBombsTurnUpEarly(int number)
    {
        var tableau = _content.Layouts[number].Tableau;
        var problems = new List<string>();
        var moons = tableau.Where(s => s.IsMoonCard).ToList();
        if (moons.Count % 2 != 0) problems.Add($"{moons.Count} moon slots");
        foreach (var moon in moons)
            problems.AddRange(moons.Where(other => Covering(tableau, moon).Contains(other.Id))
                .Select(other => $"moon slot {other.Id} lies over moon slot {moon.Id}"));
        foreach (var bomb in tableau.Where(s => s.IsBombCard))
            if (bomb.HiddenBy.Any(id => tableau.First(s => s.Id == id).HiddenBy.Count > 0)) problems.Add($"bomb slot {bomb.Id} lies more than one layer deep");
        PackagedContent.NoProblems(problems.Select(p => $"Layout{number:000}: {p}").ToList());
    }

    private static HashSet<int> Covering(List<Layout> tableau, Layout slot)
    {
        var found = new HashSet<int>();
        var todo = new Queue<int>(slot.HiddenBy);
        while (todo.TryDequeue(out var id))
            if (found.Add(id))
                foreach (var next in tableau.First(s => s.Id == id).HiddenBy) todo.Enqueue(next);
        return found;
    }
}
