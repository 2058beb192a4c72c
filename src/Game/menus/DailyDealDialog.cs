/*
 * Builds the daily dialog's objects but leaves its changing content blank: Build makes the frame,
 * attaches a DailyDealView and hands that view the texts, cells and button it will fill. Headings,
 * weekday names and the legend get their final words here, while the month, streak, note, table
 * rows and day numbers stay empty until the view draws them. Positions count from the panel's
 * centre with y upwards; the left column is centred on x -360, the right on 380.
 */
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The look of the daily screen: today's table and yesterday's on the left, the month's calendar and the
/// streak on the right, the play button beneath.
/// </summary>
public static class DailyDealDialog
{
    public static readonly Vector2 PanelSize = new(1500, 900);
    /// <summary>
    /// One row for the count of players, TopLines for the leaders and one for the player's own
    /// line: 5 + 2 = 7. Lines beyond that would be dropped, since the view writes only into rows
    /// that exist.
    /// </summary>
    private const int TableRows = DailyScreen.TopLines + 2;
    private const float RowStep = 40, CellSize = 56, CellStep = 64;

    public static DailyDealView Build(SceneObject canvas, Action play)
    {
        var frame = DialogFrame.Build(canvas, "DailyDealDialog", PanelSize, DailyScreen.Tr(DailyScreen.TitleKey));
        var view = frame.Attach(new DailyDealView { Play = play });
        var panel = frame.Panel;
        Heading(panel, "TodayHeading", DailyScreen.TodayKey, new Vector2(-360, 300));
        Rows(panel, "Today", view.TodayLines, 250);
        Heading(panel, "YesterdayHeading", DailyScreen.YesterdayKey, new Vector2(-360, -20));
        Rows(panel, "Yesterday", view.YesterdayLines, -70);
        view.MonthTitle = UiFactory.Label(panel, "Month", "", 40, new Vector2(380, 300), new Vector2(560, 56));
        // Three steps left of 380 puts the first column at 188 and the seventh at 572. The
        // calendar below starts from the same x, so names and days line up.
        Weekdays(panel, new Vector2(380 - 3 * CellStep, 250));
        Calendar(panel, view.DayCells, new Vector2(380 - 3 * CellStep, 200));
        view.StreakText = UiFactory.Label(panel, "Streak", "", 36, new Vector2(380, -230), new Vector2(560, 50));
        view.StreakText.Color = DailyDealView.ClearedColor;
        Legend(panel, new Vector2(380, -170));
        view.PlayButton = UiFactory.PillButton(panel, "PlayButton", "Button_Green", new Vector2(0, -345), new Vector2(560, 110), DailyScreen.Tr(DailyScreen.PlayKey), 44);
        // Hooked to the view's method rather than to the play argument, so a press runs whatever
        // Play holds at that moment.
        view.PlayButton.GetComponent<Button>()!.Clicked += view.PlayToday;
        view.NoteText = UiFactory.TextBlock(panel, "Note", "", 28, new Vector2(0, -270), new Vector2(900, 40));
        view.NoteText.Color = OptionsPanelBuilder.TextColor;
        view.NoteText.Align = TextAlign.Center;
        return view;
    }

    private static void Heading(SceneObject panel, string name, string key, Vector2 at)
    {
        var heading = UiFactory.Label(panel, name, DailyScreen.Tr(key), 40, at, new Vector2(640, 56));
        heading.Color = UiFactory.Gold;
        heading.Align = TextAlign.Left;
    }

    // The weekdays' shortest names in the player's culture, Monday first.
    private static void Weekdays(SceneObject panel, Vector2 left)
    {
        var names = System.Globalization.CultureInfo.CurrentCulture.DateTimeFormat.ShortestDayNames;
        for (var i = 0; i < 7; i++)
        {
            // ShortestDayNames starts with Sunday, hence the shift: i = 0 takes names[1], Monday,
            // and i = 6 wraps round to names[0], Sunday.
            var label = UiFactory.TextBlock(panel, "Weekday" + i, names[(i + 1) % 7], 24, left + new Vector2(i * CellStep, 0), new Vector2(CellStep, 36), bold: true);
            label.Color = OptionsPanelBuilder.TextColor;
            label.Align = TextAlign.Center;
        }
    }

    /// <summary>
    /// Adds rows from top to bottom, the order in which the view pairs row i with line i. Seven
    /// rows from 250 end at 250 - 6 * 40 = 10, above yesterday's heading at -20.
    /// </summary>
    private static void Rows(SceneObject panel, string name, List<SceneObject> rows, float top)
    {
        for (var i = 0; i < TableRows; i++)
        {
            var row = UiFactory.TextBlock(panel, name + "Line" + i, "", 30, new Vector2(-360, top - i * RowStep), new Vector2(640, 40));
            row.Color = OptionsPanelBuilder.TextColor;
            row.Align = TextAlign.Left;
            row.Wrap = false;
            rows.Add(row);
        }
    }

    // Six weeks of seven days, Monday first: every month fits.
    private static void Calendar(SceneObject panel, List<SceneObject> cells, Vector2 topLeft)
    {
        // The first of a month can fall as late as column 6, and 6 + 31 = 37 cells would overflow
        // five weeks of 35.
        for (var i = 0; i < 42; i++)
        {
            // The remainder gives the column and the whole division the week: cell 9 sits in
            // column 2 of week 1, 128 right of and 64 below the first cell.
            var at = topLeft + new Vector2(i % 7 * CellStep, -(i / 7) * CellStep);
            var cell = UiFactory.Centred(panel, "Day" + i, at, new Vector2(CellSize, CellSize), "Pixel");
            // DrawRecord looks this child up by the name "Day" to write the number, so the two
            // must agree.
            UiFactory.Label(cell, "Day", "", 26, Vector2.Zero, new Vector2(CellSize, CellSize));
            cells.Add(cell);
        }
    }

    private static void Legend(SceneObject panel, Vector2 at)
    {
        Swatch(panel, "PlayedMark", DailyScreen.PlayedKey, DailyDealView.PlayedColor, at + new Vector2(-150, 0));
        Swatch(panel, "ClearedMark", DailyScreen.ClearedKey, DailyDealView.ClearedColor, at + new Vector2(110, 0));
    }

    private static void Swatch(SceneObject panel, string name, string key, Rgba color, Vector2 at)
    {
        UiFactory.Centred(panel, name, at + new Vector2(-70, 0), new Vector2(32, 32), "Pixel").Color = color;
        var label = UiFactory.TextBlock(panel, name + "Text", DailyScreen.Tr(key), 28, at + new Vector2(40, 0), new Vector2(180, 40));
        label.Color = OptionsPanelBuilder.TextColor;
        label.Align = TextAlign.Left;
    }
}
