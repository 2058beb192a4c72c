/*
 * Turns one model game into JSON lines on the given writer, driven by ModelGame.Play: Dealt after
 * the deal, Tapped after each applied move, Ended last. The calls share a count of the ledger
 * lines already printed, so score lines follow the deal or tap that booked them. That count is not
 * reset, so each game needs its own instance.
 */
using System.Text.Json;
using Ferrok.Solitaire.Model;

namespace Ferrok.LevelRunner;

/// <summary>
/// Prints a model game as JSON lines, in the runner's format: one deal line, a tap line per move with
/// the ledger lines it booked after it, one end line.
/// </summary>
public sealed class ModelGameLines(TextWriter output)
{
    private readonly JsonLine _line = new(output);
    /// <summary>
    /// Index of the first ledger line not yet printed; this relies on the ledger only growing at
    /// its end.
    /// </summary>
    private int _printed;

    public void Dealt(GameModel game, int seed)
    {
        _line.Write(w =>
        {
            w.WriteString("type", "deal");
            w.WriteNumber("level", game.Setup.LevelNumber);
            w.WriteNumber("seed", seed);
            w.WriteString("code", game.Code.ToString());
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
        _line.Write(w =>
        {
            w.WriteString("type", "tap");
            w.WriteNumber("Id", TapId(game, tap));
            // A tap without a card still gets a suit and a value: the suit comes from the move's
            // kind, the value is 0.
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
        // Whatever was booked after the last tap, for instance while the game was being ended, has
        // to precede the end line.
        FlushScores(game);
        _line.End(result);
    }

    /// <summary>The ledger lines booked since the last line printed.</summary>
    public void FlushScores(GameModel game)
    {
        var lines = game.Ledger.Lines;
        for (; _printed < lines.Count; _printed++)
        {
            var (type, amount) = lines[_printed];
            _line.Score(type, amount);
        }
    }

    /// <summary>
    /// Gives -1 for a tap with no card or with a negative slot, which could not index the ids.
    /// </summary>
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
        // Slot indices are translated to the setup's ids, so the entries match the Id fields of
        // the other cards.
        foreach (var slot in game.Setup.Slots.CoveredBy[card.Slot]) w.WriteNumberValue(game.Setup.Slots.Ids[slot]);
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void WriteCard(Utf8JsonWriter w, ModelCard? card)
    {
        if (card == null)
        {
            // The caller may already have written the property name, which needs a value even when
            // there is no card.
            w.WriteNullValue();
            return;
        }
        w.WriteStartObject();
        w.WriteString("Suit", card.Suit.ToString());
        w.WriteNumber("Value", card.Value);
        w.WriteEndObject();
    }
}
