using System.Text.Json;
using Ferrok.Solitaire.Model;

namespace Ferrok.LevelRunner;

/// <summary>
/// Prints a model game as JSON lines, in the runner's format: one deal line, a tap line per move with
/// the ledger lines it booked after it, one end line.
/// </summary>
public sealed class ModelGameLines(TextWriter output)
{
    private readonly MemoryStream _buffer = new();
    private int _printed;

    public void Dealt(GameModel game, int seed)
    {
        Line(w =>
        {
            w.WriteString("type", "deal");
            w.WriteNumber("level", game.Setup.LevelNumber);
            w.WriteNumber("seed", seed);
            w.WriteNumber("balance", game.Player.Score);
            w.WriteStartArray("tableau");
            foreach (var card in game.Tableau) WriteTableauCard(w, game, card);
            w.WriteEndArray();
            w.WriteStartArray("drawPile");
            foreach (var card in game.DrawPile) WriteCard(w, card);
            w.WriteEndArray();
            w.WritePropertyName("discard");
            WriteCard(w, game.Current);
        });
        FlushScores(game);
    }

    public void Tapped(GameModel game, ModelTap tap, TapKind kind)
    {
        Line(w =>
        {
            w.WriteString("type", "tap");
            w.WriteNumber("Id", TapId(game, tap));
            w.WriteString("Suit", (tap.Card?.Suit ?? StockSuit(tap.Move)).ToString());
            w.WriteNumber("Value", tap.Card?.Value ?? 0);
            w.WriteString("State", tap.State.ToString());
            w.WritePropertyName("current");
            WriteCard(w, tap.Current);
            w.WriteString("result", kind.ToString().ToLowerInvariant());
        });
        FlushScores(game);
    }

    public void Ended(GameModel game, GameResult result)
    {
        FlushScores(game);
        Line(w =>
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

    /// <summary>The ledger lines booked since the last line printed.</summary>
    public void FlushScores(GameModel game)
    {
        var lines = game.Ledger.Lines;
        for (; _printed < lines.Count; _printed++)
        {
            var (type, amount) = lines[_printed];
            Line(w =>
            {
                w.WriteString("type", "score");
                w.WriteString("ScoreType", type.ToString());
                w.WriteNumber("amount", amount);
            });
        }
    }

    private static int TapId(GameModel game, ModelTap tap) => tap.Card is { Slot: >= 0 } card ? game.Setup.Slots.Ids[card.Slot] : -1;

    private static Ferrok.Solitaire.SuitType StockSuit(GameMove move) =>
        move.Kind == MoveKind.Solo ? Ferrok.Solitaire.SuitType.RemoveSeven : Ferrok.Solitaire.SuitType.Wild;

    private static void WriteTableauCard(Utf8JsonWriter w, GameModel game, ModelCard card)
    {
        w.WriteStartObject();
        w.WriteNumber("Id", game.Setup.Slots.Ids[card.Slot]);
        w.WriteString("Suit", card.Suit.ToString());
        w.WriteNumber("Value", card.Value);
        w.WriteBoolean("FaceUp", card.FaceUp);
        w.WriteStartArray("HiddenBy");
        foreach (var slot in game.Setup.Slots.CoveredBy[card.Slot]) w.WriteNumberValue(game.Setup.Slots.Ids[slot]);
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void WriteCard(Utf8JsonWriter w, ModelCard? card)
    {
        if (card == null)
        {
            w.WriteNullValue();
            return;
        }
        w.WriteStartObject();
        w.WriteString("Suit", card.Suit.ToString());
        w.WriteNumber("Value", card.Value);
        w.WriteEndObject();
    }

    private void Line(Action<Utf8JsonWriter> body)
    {
        _buffer.SetLength(0);
        using (var writer = new Utf8JsonWriter(_buffer))
        {
            writer.WriteStartObject();
            body(writer);
            writer.WriteEndObject();
        }
        output.WriteLine(System.Text.Encoding.UTF8.GetString(_buffer.GetBuffer(), 0, (int)_buffer.Length));
    }
}
