/*
 * Fills the dialog that DailyDealDialog lays out, in two passes. Show draws the player's record
 * from local data and a waiting mark in both tables, then AskService sends pending results,
 * fetches both days and draws everything again. The _asked counter ties each answer to the opening
 * that requested it. The builder must fill the row and cell lists first, in display order, because
 * drawing goes by index.
 */
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The daily screen on show: the two days' tables (asked of the service each time it opens, "Offline"
/// while it does not answer), the player's month and streak, and the button that plays today's deal.
/// </summary>
public sealed class DailyDealView : DialogPanelBase
{
    public List<SceneObject> TodayLines { get; } = new();
    public List<SceneObject> YesterdayLines { get; } = new();
    /// <summary>
    /// The index is a place in the grid, 0 being the Monday of the first week, not a day of the
    /// month.
    /// </summary>
    public List<SceneObject> DayCells { get; } = new();
    public SceneObject? MonthTitle { get; set; }
    public SceneObject? StreakText { get; set; }
    public SceneObject? PlayButton { get; set; }
    public SceneObject? NoteText { get; set; }

    /// <summary>Starts today's deal; the menu sets it.</summary>
    public Action? Play { get; set; }

    /// <summary>The service to ask; null shows both tables offline.</summary>
    public Func<LeaderboardService?> Service { get; set; } = () => LeaderboardManager.Instance?.Service;

    /// <summary>
    /// The legend's swatches use these same colours, so a change here keeps the key and the
    /// calendar in step.
    /// </summary>
    public static readonly Rgba PlayedColor = Rgba.Hex("#4FC3F7");
    public static readonly Rgba ClearedColor = Rgba.Hex("#FFD75E");
    public static readonly Rgba EmptyColor = new(1, 1, 1, 0.12f);

    /// <summary>
    /// Number of the latest request; AskService keeps its own copy to compare after its awaits.
    /// </summary>
    private int _asked;

    public override void Show()
    {
        if (GameManager.PlayCanvasOpen) return;
        base.Show();
        DrawRecord();
        DrawTable(TodayLines, null, true);
        DrawTable(YesterdayLines, null, true);
        // Not awaited, so the dialog shows while the service works. Without a service no await is
        // reached, and the Offline lines replace the waiting mark before Show returns.
        _ = AskService();
    }

    /// <summary>The player's own record: the month's marks, the streak, and whether today still counts.</summary>
    public void DrawRecord()
    {
        var today = GameManager.UtcToday;
        var record = GameManager.Player.DailyResults;
        var marks = DailyRecord.Marks(record, today.Year, today.Month);
        var first = DailyScreen.FirstColumn(today);
        for (var i = 0; i < DayCells.Count; i++)
        {
            // Zero-based day of the month. If the first is a Wednesday, first is 2: cells 0 and 1
            // are hidden, cell 2 has day 0 and shows 1.
            var day = i - first;
            var cell = DayCells[i];
            // Set both ways, because a cell hidden for one month may be needed when the dialog is
            // drawn in another.
            cell.SetActive(day >= 0 && day < marks.Length);
            if (day < 0 || day >= marks.Length) continue;
            cell.Color = marks[day] switch { DayMark.Cleared => ClearedColor, DayMark.Played => PlayedColor, _ => EmptyColor };
            if (cell.Find("Day") is { } number) number.Text = AmountText.Of(day + 1);
        }
        SetText(MonthTitle, DailyScreen.MonthTitle(today));
        SetText(StreakText, DailyScreen.Streak(DailyRecord.Streak(record, today)));
        var played = DailyRecord.HasPlayed(record, today);
        if (PlayButton?.Find(UiFactory.CaptionName) is { } caption) caption.Text = DailyScreen.Tr(played ? DailyScreen.PlayAgainKey : DailyScreen.PlayKey);
        SetText(NoteText, played ? DailyScreen.Tr(DailyScreen.ReplayNoteKey) : "");
    }

    // Each opening asks afresh; an answer to an older opening is not drawn over a newer one.
    private async Task AskService()
    {
        var asked = ++_asked;
        if (Service() is not { } service)
        {
            DrawTable(TodayLines, null, false);
            DrawTable(YesterdayLines, null, false);
            return;
        }
        var player = GameManager.Player;
        // Read once, so both requests concern consecutive days even if midnight UTC passes between
        // them.
        var today = GameManager.UtcToday;
        // Goes before the requests, so that results still waiting to be sent can count in the
        // tables fetched next.
        await DailyResultSender.SendPending(service, player, today, GameManager.Save).ConfigureAwait(false);
        var todays = await service.GetDay(today, player.UserId).ConfigureAwait(false);
        var yesterdays = await service.GetDay(today.AddDays(-1), player.UserId).ConfigureAwait(false);
        // If the dialog was reopened meanwhile, _asked is 2 while this call holds 1, and its
        // answer is dropped; so is one for a view that no longer exists.
        if (asked != _asked || !Component.Exists(this)) return;
        DrawTable(TodayLines, todays, false);
        DrawTable(YesterdayLines, yesterdays, false);
        DrawRecord();
    }

    private static void DrawTable(List<SceneObject> rows, DayStandings? standings, bool waiting)
    {
        var lines = waiting ? new[] { "…" } : DailyScreen.Table(standings, GameManager.Player.UserId);
        // Rows past the last line are blanked, or a shorter table would leave old text beneath it:
        // three lines in seven rows clear rows 3 to 6.
        for (var i = 0; i < rows.Count; i++) rows[i].Text = i < lines.Count ? lines[i] : "";
    }

    public void PlayToday() => Play?.Invoke();

    private static void SetText(SceneObject? obj, string text)
    {
        if (obj != null) obj.Text = text;
    }

    /// <summary>
    /// Swaps each stored object for the one the map gives, so that a cloned dialog draws on its own
    /// parts. A new scene object property needs its line here too.
    /// </summary>
    protected override void OnCloned(ReferenceMap map)
    {
        base.OnCloned(map);
        for (var i = 0; i < TodayLines.Count; i++) TodayLines[i] = map.Get(TodayLines[i])!;
        for (var i = 0; i < YesterdayLines.Count; i++) YesterdayLines[i] = map.Get(YesterdayLines[i])!;
        for (var i = 0; i < DayCells.Count; i++) DayCells[i] = map.Get(DayCells[i])!;
        MonthTitle = map.Get(MonthTitle);
        StreakText = map.Get(StreakText);
        PlayButton = map.Get(PlayButton);
        NoteText = map.Get(NoteText);
    }
}
