/*
 * Checks pure functions that turn leaderboard values into what the player sees, one table of cases
 * per rule. No game, service or file is involved, so each case is just an input and its expected
 * output.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Leaderboard;

/// <summary>The small rules the leaderboard's screens show: arrows, places, names, time left and the boost caption.</summary>
public class DisplayRulesTests
{
    /// <summary>
    /// A smaller number is a better place, so 7 to 4 points up. A current place of -1 ranks below
    /// every real one, hence down even from 7. Without a previous place above zero there is nothing
    /// to compare, and the arrow is hidden.
    /// </summary>
    [Theory]
    [InlineData(7, 4, RankArrow.Up)]
    [InlineData(7, 9, RankArrow.Down)]
    [InlineData(7, 7, RankArrow.Hidden)]
    [InlineData(7, -1, RankArrow.Down)]
    [InlineData(1, -1, RankArrow.Down)]
    [InlineData(-1, 3, RankArrow.Hidden)]
    [InlineData(0, 3, RankArrow.Hidden)]
    [InlineData(100, 1, RankArrow.Up)]
    public void ArrowFollowsThePlaceAndDroppingOutIsWorstOfAll(int previous, int current, RankArrow arrow) =>
        Assert.Equal(arrow, RankMovement.Of(previous, current));

    /// <summary>
    /// The last two digits decide first: 11, 12 and 13 take "th", and so do 111 and 1013. Otherwise
    /// the last digit decides, as in 101, which takes "st".
    /// </summary>
    [Theory]
    [InlineData(1, "st")]
    [InlineData(2, "nd")]
    [InlineData(3, "rd")]
    [InlineData(4, "th")]
    [InlineData(11, "th")]
    [InlineData(12, "th")]
    [InlineData(13, "th")]
    [InlineData(21, "st")]
    [InlineData(22, "nd")]
    [InlineData(111, "th")]
    [InlineData(1013, "th")]
    [InlineData(101, "st")]
    public void PlacesTakeTheirEnglishSuffix(int rank, string suffix) =>
        Assert.Equal(suffix, SeasonResult.OrdinalSuffix(rank));

    /// <summary>
    /// Whole tags go first, then stray markup characters, control and direction marks; runs of
    /// white space become one space. If nothing is left, the name is "Guest". The limit of 20
    /// counts whole characters, not UTF-16 units: three letters and 17 emoji fit, and no emoji is
    /// cut in half.
    /// </summary>
    [Theory]
    [InlineData("Ana", "Ana")]
    [InlineData("<b>Boss</b>", "Boss")]
    [InlineData("<color=red>Red</color> Rum", "Red Rum")]
    [InlineData("a<b", "ab")]
    [InlineData("x > y", "x y")]
    [InlineData("[c]Bo{0}\\n", "cBo0n")]
    [InlineData("  two   spaces\tand\ntabs ", "two spaces and tabs")]
    [InlineData("Ri\u202Egnt\u0007", "Rignt")]
    [InlineData("<script></script>", "Guest")]
    [InlineData("", "Guest")]
    [InlineData(null, "Guest")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ", "ABCDEFGHIJKLMNOPQRST")]
    [InlineData("Zoë\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600",
        "Zoë\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600")]
    public void NamesFromTheServiceAreShownAsPlainShortText(string? served, string shown) =>
        Assert.Equal(shown, LeaderboardNames.ForDisplay(served));

    /// <summary>
    /// Units are rounded down, so 5 hours 59 minutes reads "5 hrs". Less than a minute, or a time
    /// already past, gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 0, 0, "2 d")]
    [InlineData(0, 5, 59, 0, "5 hrs")]
    [InlineData(0, 0, 59, 0, "59 min")]
    [InlineData(0, 0, 0, 30, "")]
    [InlineData(0, 0, 0, -30, "")]
    public void ButtonShowsTheLargestWholeUnitLeft(int days, int hours, int minutes, int seconds, string text) =>
        Assert.Equal(text, SeasonTimeLeft.ButtonText(new TimeSpan(days, hours, minutes, seconds)));

    [Theory]
    [InlineData(false, "", "Buy")]
    [InlineData(true, "", "Buy")]
    [InlineData(true, "$0.99", "$0.99")]
    public void BoostCaptionKeepsItsOwnTextWithoutAStorePrice(bool hasProduct, string price, string caption)
    {
        // The amount is set even when the price text is empty, so the caption has to come from the
        // text.
        var product = hasProduct ? new StoreProduct(BoostOffer.ProductId, 0.99m, "USD", price, true) : null;

        Assert.Equal(caption, BoostOffer.Caption(product, "Buy"));
    }
}
