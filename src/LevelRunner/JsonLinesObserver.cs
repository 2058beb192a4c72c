/*
 * Turns the callbacks of a running game into JSON lines. Scored prints nothing and only queues the
 * entry; Dealt and Tapped print their own line first and then empty the queue, so an entry booked
 * before its tap is reported still appears below that tap. Ended prints what is still queued ahead
 * of the end line.
 */
using System.Text.Json;
using Ferrok.Solitaire;

namespace Ferrok.LevelRunner;

/// <summary>Prints a game as JSON lines: one deal line, a tap line per tap, a score line per ledger entry, one end line.</summary>
public sealed class JsonLinesObserver(TextWriter output) : IGameObserver
{
    private readonly JsonLine _line = new(output);

    /// <summary>Ledger entries wait for the line of the deal or tap that booked them.</summary>
    private readonly List<(ScoreType Type, int Amount)> _pendingScores = new();

    public void Dealt(LevelManager level, int levelNumber, int seed, int balance)
    {
        DealLine(level, levelNumber, seed, balance);
        FlushScores();
    }

    public void Tapped(CardBehaviour card, CardStateType stateBefore, CardBehaviour? current, TapKind kind)
    {
        TapLine(card, stateBefore, current, kind);
        FlushScores();
    }

    public void Scored(ScoreType scoreType, int amount) => _pendingScores.Add((scoreType, amount));

    public void Ended(GameResult result)
    {
        FlushScores();
        _line.End(result);
    }

    private void FlushScores()
    {
        foreach (var (type, amount) in _pendingScores) _line.Score(type, amount);
        // Emptied after printing so that the next deal, tap or end does not print the same entries
        // again.
        _pendingScores.Clear();
    }

    private void DealLine(LevelManager level, int levelNumber, int seed, int balance) => _line.Write(w =>
    {
        w.WriteString("type", "deal");
        w.WriteNumber("level", levelNumber);
        w.WriteNumber("seed", seed);
        w.WriteNumber("balance", balance);
        w.WriteStartArray("tableau");
        foreach (var card in level._tableau) WriteTableauCard(w, card);
        w.WriteEndArray();
        w.WriteStartArray("drawPile");
        // Lists the pile in the reverse of the order in which the level enumerates it.
        foreach (var card in level._drawPile.Reverse()) WriteCard(w, card);
        w.WriteEndArray();
        w.WritePropertyName("discard");
        WriteCard(w, level.currentCard);
    });

    private void TapLine(CardBehaviour card, CardStateType stateBefore, CardBehaviour? current, TapKind kind) => _line.Write(w =>
    {
        w.WriteString("type", "tap");
        w.WriteNumber("Id", (int)card.Id);
        w.WriteString("Suit", card.CardInfo.Suit.ToString());
        w.WriteNumber("Value", card.CardInfo.Value);
        // The state comes from the caller because the card's own state may already have changed
        // with the tap.
        w.WriteString("State", stateBefore.ToString());
        w.WritePropertyName("current");
        WriteCard(w, current);
        w.WriteString("result", kind.ToString().ToLowerInvariant());
    });

    private static void WriteTableauCard(Utf8JsonWriter w, CardBehaviour card)
    {
        // A card without a layout slot gets Id -1 and an empty HiddenBy array, so the object has
        // the same properties for every tableau card.
        var slot = card.CardInfo.LayoutInfo;
        w.WriteStartObject();
        w.WriteNumber("Id", slot?.Id ?? -1);
        w.WriteString("Suit", card.CardInfo.Suit.ToString());
        w.WriteNumber("Value", card.CardInfo.Value);
        w.WriteBoolean("FaceUp", card.IsFaceShowing);
        w.WriteStartArray("HiddenBy");
        foreach (var id in slot?.HiddenBy ?? new List<int>()) w.WriteNumberValue(id);
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void WriteCard(Utf8JsonWriter w, CardBehaviour? card)
    {
        // Null is written out because the callers have already written the property name, or stand
        // inside an array; a name left without a value would make the JSON writer throw.
        if (card == null)
        {
            w.WriteNullValue();
            return;
        }
        w.WriteStartObject();
        w.WriteString("Suit", card.CardInfo.Suit.ToString());
        w.WriteNumber("Value", card.CardInfo.Value);
        w.WriteEndObject();
    }
}
