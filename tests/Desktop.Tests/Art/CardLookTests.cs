/*
 * Draws card faces to raw pixels and counts those near an ink colour, to check the deck colours
 * and the size of the corner marks. Face renders a card in a given look, Corner cuts out its
 * top-left part and Near does the counting. The last test draws nothing: it changes settings
 * through the hook and watches which face names are reported for redrawing. It writes the
 * process-wide look and hook, so the class belongs to a collection that does not run in parallel
 * with others.
 */
using Ferrok.Desktop.Art;
using Ferrok.Solitaire;
using SkiaSharp;

namespace Ferrok.Desktop.Tests.Art;

/// <summary>The four-colour deck and the large corner marks, drawn and followed from the options.</summary>
[Collection(CardLookCollection.Name)]
public sealed class CardLookTests
{
    /// <summary>
    /// The first argument turns on the four-colour deck, the second the large corner marks.
    /// </summary>
    private static readonly CardLook TwoColour = new(false, false);
    private static readonly CardLook FourColour = new(true, false);

    private static byte[] Face(ArtSuit suit, int value, CardLook look) =>
        PictureCatalog.Render(CardFrame.Width, CardFrame.Height, c => CardFaceArt.Draw(c, suit, value, look));

    // The top-left corner, where the rank and suit mark sit.
    private static IEnumerable<SKColor> Corner(byte[] rgba, int width = 80, int height = 150)
    {
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                // Rows are CardFrame.Width pixels long whatever part is cut out, so the requested
                // width and height must stay within the frame.
                var i = (y * CardFrame.Width + x) * 4;
                yield return new SKColor(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
            }
    }

    /// <summary>
    /// Adds up the differences in red, green and blue and ignores alpha. Clear black pixels still
    /// do not pass for the dark ink #1C1A2A, as 28 + 26 + 42 = 96 is over the limit.
    /// </summary>
    private static int Near(IEnumerable<SKColor> pixels, SKColor target) =>
        pixels.Count(p => Math.Abs(p.Red - target.Red) + Math.Abs(p.Green - target.Green) + Math.Abs(p.Blue - target.Blue) < 40);

    public static TheoryData<string, string, string> Suits => new()
    {
        // suit, its corner ink in the two-colour deck, in the four-colour deck
        { "Club", "#1C1A2A", "#1C8A3C" },
        { "Diamond", "#D3173A", "#1F5BD6" },
        { "Heart", "#D3173A", "#D3173A" },
        { "Spade", "#1C1A2A", "#1C1A2A" },
    };

    [Theory]
    [MemberData(nameof(Suits))]
    public void Each_suit_is_inked_in_its_deck_colour(string suitName, string twoColour, string fourColour)
    {
        var suit = Enum.Parse<ArtSuit>(suitName);
        foreach (var value in new[] { 7, 12, 14 })
        {
            Assert.True(Near(Corner(Face(suit, value, TwoColour)), SKColor.Parse(twoColour)) > 300, $"{suit} {value}: two-colour ink");
            Assert.True(Near(Corner(Face(suit, value, FourColour)), SKColor.Parse(fourColour)) > 300, $"{suit} {value}: four-colour ink");
            // Only Club and Diamond change ink between the decks. For Heart and Spade the two
            // colours are equal, and a count of zero would contradict the checks above.
            if (twoColour != fourColour)
                Assert.Equal(0, Near(Corner(Face(suit, value, TwoColour)), SKColor.Parse(fourColour)));
        }
    }

    [Theory]
    [InlineData("Spade", 10)]
    [InlineData("Heart", 14)]
    [InlineData("Club", 13)]
    public void Large_corner_marks_cover_more_of_both_corners(string suitName, int value)
    {
        var suit = Enum.Parse<ArtSuit>(suitName);
        var ink = SuitShapes.ColorOf(suit);
        var normal = Near(Corner(Face(suit, value, TwoColour), 64, 160), ink);
        var large = Near(Corner(Face(suit, value, new CardLook(false, true)), 64, 160), ink);
        Assert.True(large > normal * 1.3, $"large {large} against normal {normal}");
        // The rotated copy in the far corner grows the same way.
        var far = Face(suit, value, new CardLook(false, true));
        // Reversing all the bytes turns the picture by 180 degrees, bringing the far corner to the
        // top left, but also turns each pixel's RGBA into ABGR. The loop below puts the channels
        // back in order.
        Array.Reverse(far);
        var reversed = new byte[far.Length];
        for (var i = 0; i < far.Length; i += 4) (reversed[i], reversed[i + 1], reversed[i + 2], reversed[i + 3]) = (far[i + 3], far[i + 2], far[i + 1], far[i]);
        Assert.InRange(Near(Corner(reversed, 64, 160), ink), large * 0.8, large * 1.2);
    }

    [Fact]
    public void The_faces_are_drawn_again_only_when_the_options_change_their_look()
    {
        var before = CardLook.Current;
        var redrawn = new List<string[]>();
        try
        {
            GameManager.Settings = new GameSettings();
            // The look is set before Follow so that it matches the new settings, and following
            // alone must report no redraw.
            CardLook.Current = TwoColour;
            CardLookFollower.Follow(names => redrawn.Add(names.ToArray()));
            Assert.Empty(redrawn);

            GameSettingsHooks.CardLookChanged!(new GameSettings { FourColourDeck = true, WinnableDealsOnly = true });
            Assert.Equal(FourColour, CardLook.Current);
            var names = Assert.Single(redrawn);
            Assert.Equal(52, names.Distinct().Count());
            Assert.All(names, n => Assert.True(PictureCatalog.Contains(n), n));

            // FullScreen does not touch the look, so the list still holds one batch. The large
            // index in the next call does, and adds the second.
            GameSettingsHooks.CardLookChanged!(new GameSettings { FourColourDeck = true, FullScreen = true });
            Assert.Single(redrawn);
            GameSettingsHooks.CardLookChanged!(new GameSettings { FourColourDeck = true, LargeIndex = true });
            Assert.Equal(2, redrawn.Count);
            Assert.Equal(new CardLook(true, true), CardLook.Current);
        }
        finally
        {
            // Unhooks the follower, so that later settings changes do not reach this test's list.
            GameSettingsHooks.CardLookChanged = null;
            CardLook.Current = before;
        }
    }
}

/// <summary>The card look is process-wide: the tests that change it run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CardLookCollection
{
    /// <summary>
    /// A constant because both attributes take it as an argument, which ties the test class to this
    /// definition.
    /// </summary>
    public const string Name = "CardLook";
}
