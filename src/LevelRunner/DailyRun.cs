using System.Globalization;
using Ferrok.Solitaire;
using Ferrok.Solitaire.Model;

namespace Ferrok.LevelRunner;

/// <summary>
/// The daily deals of a run of dates: each day's code, the solver's verdict on it and the bot's game
/// (a fresh player at the level), one JSON line a day, then the share the bot cleared.
/// </summary>
public static class DailyRun
{
    public static void Run(RunnerCommand command, TextWriter output)
    {
        var book = LevelBook.FromContent();
        var line = new JsonLine(output);
        var (winnable, won) = (0, 0);
        for (var i = 0; i < command.Games; i++)
        {
            var day = command.FirstDay.AddDays(i);
            var code = DailyDeal.For(day, GameManager.TotalLevels, book.Setup);
            var shown = DailyDeal.IsWinnable(book.Setup(code.Level), code);
            var player = new ModelPlayer { CurrentLevel = code.Level, CompletedLevel = code.Level - 1, Score = 1_000_000 };
            var result = new ModelGame(book.Setup(code.Level), player, 0, code.Seed).Play();
            winnable += shown ? 1 : 0;
            won += result.Won ? 1 : 0;
            line.Write(w =>
            {
                w.WriteString("type", "day");
                w.WriteString("date", day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
                w.WriteString("code", code.ToString());
                w.WriteBoolean("winnable", shown);
                w.WriteBoolean("won", result.Won);
            });
        }
        line.Write(w =>
        {
            w.WriteString("type", "daily");
            w.WriteNumber("days", command.Games);
            w.WriteNumber("winnable", winnable);
            w.WriteNumber("won", won);
            w.WriteNumber("wonShare", Math.Round((double)won / command.Games, 4));
        });
    }
}
