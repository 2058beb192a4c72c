/*
 * Checks that the names of the face pictures can be read back as 52 different cards. FaceNames
 * picks the faces out of the catalog by their suit prefix, and Parse turns each name into a suit
 * and a value from 2 to 14. The tests cover the whole deck, a few names by hand, and the card
 * backs and special cards that the prefix must keep out.
 */
using Ferrok.Desktop.Art;

namespace Ferrok.Desktop.Tests.Art;

public class FaceNameTests
{
    private static readonly string[] Suits = { "Heart", "Diamond", "Club", "Spade" };

    /// <summary>The deck's rule for reading a face picture's name, applied as the deck builder applies it.</summary>
    private static (string Suit, int Value) Parse(string name)
    {
        // Heart_Queen becomes heartqueen here, then queen once the suit is cut out, and at last
        // 12.
        var text = name.ToLowerInvariant().Replace("_", "").Replace(".jpg", "").Trim();
        string suit;
        if (text.Contains("heart")) { text = text.Replace("heart", ""); suit = "Hearts"; }
        else if (text.Contains("club")) { text = text.Replace("club", ""); suit = "Clubs"; }
        else if (text.Contains("spade")) { text = text.Replace("spade", ""); suit = "Spades"; }
        else { text = text.Replace("diamond", ""); suit = "Diamonds"; }
        // Number ranks pass through unchanged. Any other leftover text makes int.Parse throw,
        // which fails the test.
        text = text switch
        {
            "j" or "jack" => "11",
            "q" or "queen" => "12",
            "k" or "king" => "13",
            "a" or "ace" => "14",
            _ => text,
        };
        return (suit, int.Parse(text, System.Globalization.CultureInfo.InvariantCulture));
    }

    private static IEnumerable<string> FaceNames() =>
        PictureCatalog.Names.Where(n => Suits.Any(s => n.StartsWith(s + "_", StringComparison.Ordinal)));

    [Fact]
    public void The_52_faces_parse_to_distinct_suit_and_rank_pairs()
    {
        var parsed = FaceNames().Select(Parse).ToList();

        Assert.Equal(52, parsed.Count);
        // Four suits with thirteen values each allow just 52 pairs, so 52 distinct ones within the
        // range below mean that no card is missing.
        Assert.Equal(52, parsed.Distinct().Count());
        Assert.All(parsed, p => Assert.InRange(p.Value, 2, 14));
        // Diamonds is the branch for names that match no other suit, so a misread name would show
        // up in this count.
        Assert.Equal(13, parsed.Count(p => p.Suit == "Diamonds"));
    }

    [Theory]
    [InlineData("Heart_Queen", "Hearts", 12)]
    [InlineData("Spade_Ace", "Spades", 14)]
    [InlineData("Club_10", "Clubs", 10)]
    [InlineData("Diamond_2", "Diamonds", 2)]
    public void A_face_name_reads_as_its_card(string name, string suit, int value)
    {
        Assert.True(PictureCatalog.Contains(name));
        Assert.Equal((suit, value), Parse(name));
    }

    [Fact]
    public void Backs_and_special_cards_are_not_taken_for_faces()
    {
        Assert.DoesNotContain(FaceNames(), n => n.Contains("Back", StringComparison.Ordinal) || n.StartsWith("Card_", StringComparison.Ordinal));
        Assert.Equal(4, PictureCatalog.Names.Count(n => n.StartsWith("Back_", StringComparison.Ordinal)));
    }
}
