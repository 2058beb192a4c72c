using System.Globalization;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// Turns the face pictures into cards, shuffles them and hands them out in batches; also builds the
/// card-pick deck whose prizes always add up to the given total.
/// </summary>
public sealed class Deck
{
    private const int RoundedPrizeThreshold = 500;

    private readonly IRandom _random;
    private readonly List<Card> _cards;
    private int _requestedIndex;

    public Deck(IRandom random)
    {
        _random = random;
        _cards = new List<Card>();
    }

    public Deck(IRandom random, IReadOnlyList<string> faces, string? cardBack) : this(random) =>
        _cards = Shuffle(BuildDeck(faces, cardBack));

    public Deck(IRandom random, string? bonusCard, string? endBonus, string? cardBack, int numCards, int numEndBonusCards, int totalRewarAmount)
        : this(random) =>
        _cards = Shuffle(BuildMiniGameDeck(bonusCard, endBonus, cardBack, numCards, numEndBonusCards, totalRewarAmount));

    public List<Card> GetDeck() => _cards;

    public List<Card> GetShuffledDeck(IReadOnlyList<string> faces, string? cardBack) => Shuffle(BuildDeck(faces, cardBack));

    /// <summary>
    /// The next batch in deck order, or an empty list when the batch would reach the last card:
    /// the test includes equality, so the deck's last card is never handed out.
    /// </summary>
    public List<Card> GetRandomCards(int numberOfCards)
    {
        if (_requestedIndex + numberOfCards >= _cards.Count) return new List<Card>();
        var batch = _cards.GetRange(_requestedIndex, numberOfCards);
        _requestedIndex += numberOfCards;
        return batch;
    }

    internal List<Card> Shuffle(List<Card> cards)
    {
        Shuffle(cards, _random);
        return cards;
    }

    /// <summary>Fisher-Yates from the end, in place; lists of 0 or 1 item draw nothing.</summary>
    public static void Shuffle<T>(IList<T> items, IRandom random)
    {
        var n = items.Count;
        while (n > 1)
        {
            var k = random.Range(0, n);
            n--;
            (items[k], items[n]) = (items[n], items[k]);
        }
    }

    internal static List<Card> BuildDeck(IReadOnlyList<string> faces, string? cardBack)
    {
        var cards = new List<Card>(faces.Count);
        foreach (var face in faces)
        {
            var (suit, value) = ParseFaceName(face);
            cards.Add(new Card { Suit = suit, Value = value, Face = face, Back = cardBack });
        }
        return cards;
    }

    /// <summary>Reads suit and rank from a face picture's name; a name without a number throws <see cref="FormatException"/>.</summary>
    internal static (SuitType Suit, int Value) ParseFaceName(string name)
    {
        var text = name.ToLowerInvariant().Replace("_", "").Replace(".jpg", "").Trim();
        var suit = SuitType.Diamonds;
        if (text.Contains("heart")) (text, suit) = (text.Replace("heart", ""), SuitType.Hearts);
        else if (text.Contains("club")) (text, suit) = (text.Replace("club", ""), SuitType.Clubs);
        else if (text.Contains("spade")) (text, suit) = (text.Replace("spade", ""), SuitType.Spades);
        else text = text.Replace("diamond", "");
        text = text switch
        {
            "j" or "jack" => "11",
            "q" or "queen" => "12",
            "k" or "king" => "13",
            "a" or "ace" => "14",
            _ => text,
        };
        return (suit, int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture));
    }

    internal List<Card> BuildMiniGameDeck(string? bonusCard, string? endBonus, string? cardBack, int numCards, int numEndBonusCard, int totalRewarAmount)
    {
        var cards = new List<Card>();
        for (var i = 0; i < numEndBonusCard; i++)
            cards.Add(new Card { Suit = SuitType.MiniGameEndBonus, Value = 0, Face = endBonus, Back = cardBack });
        var prizeCount = numCards - numEndBonusCard;
        var remaining = totalRewarAmount;
        var left = prizeCount;
        for (var i = 0; i < prizeCount; i++)
        {
            var amount = DrawPrize(remaining / left, totalRewarAmount);
            left--;
            if (left == 0) amount = remaining;
            cards.Add(new Card { Suit = SuitType.MinGameBonus, Value = amount, Face = bonusCard, Back = cardBack });
            remaining -= amount;
        }
        return cards;
    }

    private int DrawPrize(int average, int totalRewarAmount)
    {
        var amount = _random.Range((int)(average * 0.2f), average);
        return totalRewarAmount > RoundedPrizeThreshold ? amount / 5 * 5 : amount;
    }
}
