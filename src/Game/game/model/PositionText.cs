using System.Globalization;
using System.Text;

namespace Ferrok.Solitaire.Model;

/// <summary>
/// A game's position as text, for fixtures and bug reports: one line per tableau card in the rules'
/// order (slot id, rank and suit, "up"/"down", "covered", "chain", "bomb 12.3" for a running countdown),
/// then the current card, the draw pile's size and the streak.
/// </summary>
public static class PositionText
{
    public static string Of(GameModel game)
    {
        var text = new StringBuilder();
        foreach (var card in game.Tableau) text.AppendLine(CardLine(game, card));
        text.Append("current ").AppendLine(game.Current is { } current ? Name(current) : "none");
        text.Append(CultureInfo.InvariantCulture, $"draw {game.DrawPile.Count}, streak {game.Streak}");
        return text.ToString();
    }

    private static string CardLine(GameModel game, ModelCard card)
    {
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"{game.Setup.Slots.Ids[card.Slot]}: {Name(card)} {(card.FaceUp ? "up" : "down")}");
        if (card.Hidden) line.Append(" covered");
        if (card.HasChain) line.Append(" chain");
        if (card.BombVisible) line.Append(CultureInfo.InvariantCulture, $" bomb {card.BombDeadline - game.Now:0.0}");
        return line.ToString();
    }

    public static string Name(ModelCard card) => card.Suit switch
    {
        SuitType.Bonus => string.Create(CultureInfo.InvariantCulture, $"bonus {card.Value}"),
        SuitType.MoonCard => "moon",
        SuitType.Wild => "wild",
        _ => string.Create(CultureInfo.InvariantCulture, $"{Rank(card.Value)}{card.Suit.ToString()[0]}"),
    };

    private static string Rank(int value) => value switch
    {
        11 => "J",
        12 => "Q",
        13 => "K",
        14 => "A",
        _ => value.ToString(CultureInfo.InvariantCulture),
    };
}
