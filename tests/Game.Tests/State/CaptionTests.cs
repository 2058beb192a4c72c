/*
 * Gives TextHelper a table of three English terms and a fake network probe, then checks the
 * captions and prices it builds. xUnit creates a new instance for each case, so the constructor
 * sets both before every case and Dispose puts the empty table and the system probe back.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.State;

/// <summary>Captions read the process-wide table and network probe, so they share the game manager's collection.</summary>
[Collection("GameManager")]
public class CaptionTests : IDisposable
{
    public CaptionTests()
    {
        TextHelper.Table = new TranslationTable("en", new Dictionary<string, string>
        {
            ["txtUndo"] = "Undo",
            ["txtMoreCards"] = "More Cards",
            ["txtWatchAd"] = "Watch Video",
        });
        NetworkReachability.Probe = () => true;
    }

    public void Dispose()
    {
        TextHelper.Table = TranslationTable.Empty;
        NetworkReachability.Probe = NetworkReachability.SystemProbe;
    }

    /// <summary>
    /// The count is of undos already made, so the price is the size of the cost times count + 1: 50
    /// with 2 made gives 150, and -50 with 1 made gives 100.
    /// </summary>
    [Theory]
    [InlineData(50, 0, "Undo 50")]
    [InlineData(50, 2, "Undo 150")]
    [InlineData(-50, 1, "Undo 100")]
    public void UndoShowsThePriceOfTheNextUndo(int cost, int count, string expected) =>
        Assert.Equal(expected, TextHelper.Undo(cost, count));

    /// <summary>
    /// Here the count is used as it is: 100 times 3 gives 300. A tutorial makes the offer free even
    /// when offline, and the video row turns into a price as soon as the network or the ad is
    /// missing.
    /// </summary>
    [Theory]
    [InlineData(100, 3, true, false, true, "5 More Cards 300")]
    [InlineData(100, 1, true, false, true, "5 More Cards - Watch Video")]
    [InlineData(100, 1, true, false, false, "5 More Cards 100")]
    [InlineData(100, 1, false, false, true, "5 More Cards 100")]
    [InlineData(-100, 2, false, false, true, "5 More Cards 200")]
    [InlineData(100, 1, true, true, true, "5 More Cards Free")]
    [InlineData(100, 4, false, true, false, "5 More Cards Free")]
    public void MoreCardsCaption(int cost, int count, bool adReady, bool isTutorial, bool online, string expected)
    {
        NetworkReachability.Probe = () => online;
        Assert.Equal(expected, TextHelper.MoreCard(5, cost, count, adReady, isTutorial));
    }

    [Fact]
    public void MissingTermsPrintAnEmptyWordAndReadAsNone()
    {
        TextHelper.Table = TranslationTable.Empty;

        Assert.Null(TextHelper.GetTranslation("txtUndo"));
        // The space between word and price remains when the word is empty.
        Assert.Equal(" 50", TextHelper.Undo(50, 0));
    }
}
