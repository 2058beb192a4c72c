/*
 * Checks how decks are built from face names, shuffled, dealt in batches and filled with prizes
 * for the mini game. Where the exact draws matter, a test passes in its own random source:
 * RecordingRandom notes the bounds and answers with the lower one, FixedOffsetRandom answers a
 * fixed step above it. Elsewhere a fixed seed keeps the result the same on every run.
 */
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Cards;

public class DeckTests
{
    private static readonly string[] Ranks = { "2", "3", "4", "5", "6", "7", "8", "9", "10", "Jack", "Queen", "King", "Ace" };

    /// <summary>
    /// Lists all 52 names suit by suit in rank order, which also serves as the unshuffled order to
    /// compare a shuffled deck with.
    /// </summary>
    public static string[] GameFaceNames() =>
        new[] { "Heart", "Diamond", "Club", "Spade" }.SelectMany(suit => Ranks.Select(rank => $"{suit}_{rank}")).ToArray();

    /// <summary>
    /// The parser ignores case, outer spaces and a file extension, and takes short or full rank
    /// names: "club_a" gives 14 and "Spade_King" 13. A bare "7" has no suit and falls back to
    /// Diamonds. The card's Face keeps the name exactly as given.
    /// </summary>
    [Theory]
    [InlineData("Heart_Queen.jpg", SuitType.Hearts, 12)]
    [InlineData("club_a", SuitType.Clubs, 14)]
    [InlineData("Diamond_10", SuitType.Diamonds, 10)]
    [InlineData("7", SuitType.Diamonds, 7)]
    [InlineData("Spade_King", SuitType.Spades, 13)]
    [InlineData(" Heart_J ", SuitType.Hearts, 11)]
    [InlineData("Club_2", SuitType.Clubs, 2)]
    public void FaceNameGivesSuitAndRank(string name, SuitType suit, int value)
    {
        var card = Assert.Single(Deck.BuildDeck(new[] { name }, "Back_Teal"));
        Assert.Equal((suit, value), (card.Suit, card.Value));
        Assert.Equal((name, "Back_Teal"), (card.Face, card.Back));
        Assert.Equal(CardStateType.NotInitialized, card.CardState);
        Assert.Null(card.LayoutInfo);
    }

    [Fact]
    public void TheGameFacesMakeFiftyTwoDistinctCards()
    {
        var cards = Deck.BuildDeck(GameFaceNames(), "Back_Purple");
        Assert.Equal(52, cards.Select(c => (c.Suit, c.Value)).Distinct().Count());
        Assert.All(cards, c => Assert.InRange(c.Value, 2, 14));
        Assert.Equal(13, cards.Count(c => c.Suit == SuitType.Spades));
    }

    /// <summary>
    /// "Heart_Joker" begins like a Jack yet must fail, so a rank cannot be read from its first
    /// letter alone.
    /// </summary>
    [Theory]
    [InlineData("Heart_Joker")]
    [InlineData("Card_Bonus")]
    public void AFaceNameWithoutANumberFails(string name) =>
        Assert.Throws<FormatException>(() => Deck.BuildDeck(new[] { name }, null));

    [Fact]
    public void NameIsValueAndSuit() =>
        Assert.Equal("12 Hearts", new Card { Value = 12, Suit = SuitType.Hearts }.Name);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ShufflingNoneOrOneCardDrawsNothing(int count)
    {
        var random = new RecordingRandom();
        var cards = Enumerable.Range(0, count).Select(i => new Card { Value = i }).ToList();
        var result = new Deck(random).Shuffle(cards);
        Assert.Same(cards, result);
        Assert.Empty(random.Draws);
    }

    /// <summary>
    /// Upper bounds are exclusive: three cards need a draw from [0, 3) for the last place and from
    /// [0, 2) for the middle one, while the first needs none. The list is reordered in place, so
    /// the test reads the one it passed in.
    /// </summary>
    [Fact]
    public void ShuffleSwapsFromTheEndWithAnUpperBoundThatShrinks()
    {
        var random = new RecordingRandom();
        var cards = new[] { 1, 2, 3 }.Select(v => new Card { Value = v }).ToList();
        new Deck(random).Shuffle(cards);
        Assert.Equal(new[] { (0, 3), (0, 2) }, random.Draws);
        // k = 0 each time: swap 0 and 2, then 0 and 1.
        Assert.Equal(new[] { 2, 3, 1 }, cards.Select(c => c.Value));
    }

    [Fact]
    public void ShuffledDeckIsAPermutationAndLeavesTheDeckAlone()
    {
        var deck = new Deck(new RandomSource(7));
        var cards = deck.GetShuffledDeck(GameFaceNames(), "Back_Purple");
        Assert.Equal(52, cards.Select(c => c.Face).Distinct().Count());
        Assert.NotEqual(GameFaceNames(), cards.Select(c => c.Face));
        Assert.Empty(deck.GetDeck());
    }

    [Fact]
    public void BatchesOfFiveRunOutBeforeTheLastCard()
    {
        var deck = new Deck(new RandomSource(3), GameFaceNames(), "Back_Purple");
        var handedOut = new List<Card>();
        for (var i = 0; i < 10; i++)
        {
            var batch = deck.GetRandomCards(5);
            Assert.Equal(5, batch.Count);
            handedOut.AddRange(batch);
        }
        // Ten batches have used 50 of the 52 cards. The two left do not make up a batch of five,
        // and the deck answers with an empty list instead of a short one.
        Assert.Empty(deck.GetRandomCards(5));
        Assert.Equal(deck.GetDeck().Take(50), handedOut);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(4, 0)]
    public void ABatchMayNotReachTheEnd(int request, int expected)
    {
        var deck = new Deck(new RandomSource(3), GameFaceNames(), "Back_Purple");
        // Twelve batches of four use 48 cards. Three more end at 51 and are dealt; four more would
        // end at 52, the deck's full count, and are refused.
        for (var i = 0; i < 12; i++) deck.GetRandomCards(4);
        Assert.Equal(expected, deck.GetRandomCards(request).Count);
    }

    [Theory]
    [InlineData(1000, 1)]
    [InlineData(1000, 2)]
    [InlineData(4000, 5)]
    public void PrizesAboveFiveHundredAddUpAndRoundToFives(int total, int seed)
    {
        var cards = new Deck(new RandomSource(seed)).BuildMiniGameDeck("Card_MiniBonus", "Card_MiniEnd", "Back_Purple", 16, 4, total);
        var ends = cards.Where(c => c.Suit == SuitType.MiniGameEndBonus).ToList();
        var prizes = cards.Where(c => c.Suit == SuitType.MinGameBonus).ToList();
        Assert.Equal(4, ends.Count);
        Assert.All(ends, c => Assert.Equal((0, "Card_MiniEnd"), (c.Value, c.Face)));
        Assert.Equal(12, prizes.Count);
        Assert.Equal(total, prizes.Sum(c => c.Value));
        // The last prize is left out because it takes whatever remains to make the sum exact,
        // while the others are rounded to fives.
        Assert.All(prizes.SkipLast(1), c => Assert.Equal(0, c.Value % 5));
    }

    [Fact]
    public void PrizesOfFiveHundredAreNotRounded()
    {
        // The average is 500 / 12 = 41 and the lower bound 8, so an offset of 3 gives 11. With
        // rounding it would no longer be 11, which shows that a total of exactly 500 is still
        // below the rounding rule.
        var random = new FixedOffsetRandom(3);
        var prizes = new Deck(random).BuildMiniGameDeck("b", "e", "k", 16, 4, 500).Skip(4).ToList();
        // average 41: a draw of 8 + 3 = 11 stays 11.
        Assert.Equal(11, prizes[0].Value);
        Assert.Equal(500, prizes.Sum(c => c.Value));
    }

    /// <summary>
    /// The upper bound is the average of what remains over the prizes still to fill, and the lower
    /// bound matches a fifth of it in whole numbers: 83 / 5 = 16 and 89 / 5 = 17.
    /// </summary>
    [Fact]
    public void DrawBoundsFollowTheRemainingAverage()
    {
        var random = new RecordingRandom();
        new Deck(random).BuildMiniGameDeck("b", "e", "k", 16, 4, 1000);
        // 1000 / 12 = 83 gives [16, 83); the drawn 16 rounds to 15, leaving 985 / 11 = 89 for the next.
        Assert.Equal((16, 83), random.Draws[0]);
        Assert.Equal((17, 89), random.Draws[1]);
    }

    [Fact]
    public void AZeroTotalGivesZeroPrizes()
    {
        var prizes = new Deck(new RandomSource(1)).BuildMiniGameDeck("b", "e", "k", 16, 4, 0).Skip(4).ToList();
        Assert.Equal(12, prizes.Count);
        Assert.All(prizes, c => Assert.Equal(0, c.Value));
    }

    [Fact]
    public void TheMiniGameConstructorShufflesTheWholeDeck()
    {
        var deck = new Deck(new RandomSource(11), "b", "e", "k", 16, 4, 4000);
        var cards = deck.GetDeck();
        Assert.Equal(16, cards.Count);
        // BuildMiniGameDeck puts the four end cards first, so finding them there again would mean
        // the constructor had not shuffled.
        Assert.NotEqual(Enumerable.Repeat(SuitType.MiniGameEndBonus, 4), cards.Take(4).Select(c => c.Suit));
    }

    /// <summary>Answers min + offset, clamped below max.</summary>
    private sealed class FixedOffsetRandom(int offset) : IRandom
    {
        /// <summary>
        /// An empty range answers min. For an offset of 3, [8, 41) gives 11, while the narrow [5,
        /// 6) is held at 5.
        /// </summary>
        public int Range(int min, int max) => max <= min ? min : Math.Min(min + offset, max - 1);
        public float Range(float min, float max) => min;
    }
}
