/*
 * Builds each JSON object in one memory buffer and then writes it to the output as a single line
 * of text. Callers hand Write a callback that adds the properties, while Write itself opens and
 * closes the object. The calls on an instance share the buffer, so they must not overlap, and a
 * callback must not call Write again.
 */
using System.Text.Json;
using Ferrok.Solitaire;

namespace Ferrok.LevelRunner;

/// <summary>Writes the runner's JSON lines, one object a line, and the lines both game printers share.</summary>
public sealed class JsonLine(TextWriter output)
{
    private readonly MemoryStream _buffer = new();

    public void Write(Action<Utf8JsonWriter> body)
    {
        // Empties the buffer but keeps its capacity; without this a line would carry the bytes of
        // the one before it.
        _buffer.SetLength(0);
        using (var writer = new Utf8JsonWriter(_buffer))
        {
            writer.WriteStartObject();
            body(writer);
            writer.WriteEndObject();
        }
        // Runs after the writer is disposed, since disposing flushes the last bytes. GetBuffer
        // returns the whole backing array, so Length marks where this line ends.
        output.WriteLine(System.Text.Encoding.UTF8.GetString(_buffer.GetBuffer(), 0, (int)_buffer.Length));
    }

    public void Score(ScoreType type, int amount) => Write(w =>
    {
        w.WriteString("type", "score");
        w.WriteString("ScoreType", type.ToString());
        w.WriteNumber("amount", amount);
    });

    public void End(GameResult result) => Write(w =>
    {
        w.WriteString("type", "end");
        w.WriteBoolean("won", result.Won);
        w.WriteStartObject("goals");
        w.WriteBoolean("completion", result.CompletionGoal);
        w.WriteBoolean("time", result.TimeGoal);
        w.WriteBoolean("streak", result.StreakGoal);
        w.WriteEndObject();
        w.WriteNumber("_levelScore", result.LevelScore);
        w.WriteNumber("_streakBonus", result.StreakBonus);
        w.WriteNumber("_speedBonus", result.SpeedBonus);
        w.WriteNumber("_completionBonus", result.CompletionBonus);
        w.WriteNumber("_singleGameScore", result.SingleGameScore);
        w.WriteNumber("seconds", Math.Round(result.Seconds, 2));
        w.WriteNumber("drawPileLeft", result.DrawPileLeft);
        w.WriteNumber("balance", result.Balance);
    });
}
