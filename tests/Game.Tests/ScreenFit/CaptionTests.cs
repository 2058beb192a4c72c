/*
 * Follows a button's price from caption text to what is drawn. PriceCaption.Split is tested alone,
 * then captions made by TextHelper from the economies are put on the buttons of a built view and
 * each part is measured, and last the power-up plates are checked in a running game and by their
 * text. TextHelper.Table is shared static state, so code here that loads English puts the previous
 * table back afterwards.
 */
using Ferrok.Engine;
using Ferrok.Game.Tests.Menus;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.ScreenFit;

/// <summary>Prices on the buttons: set apart after a coin, readable, and inside their buttons for every price the content can ask.</summary>
[Collection("GameManager")]
public sealed class CaptionTests
{
    /// <summary>
    /// The smallest font size accepted for text on a button or plate.
    /// </summary>
    private const float Readable = 20f;

    /// <summary>
    /// Only a trailing number after some words is a price. The 5 in "5 More Cards Free" stays in
    /// the words, and "180" alone is all words with a null price. Thousands separators are read
    /// away, so 12,500 gives 12500.
    /// </summary>
    [Theory]
    [InlineData("5 More Cards 180", "5 More Cards", 180)]
    [InlineData("Undo 20", "Undo", 20)]
    [InlineData("Undo 12,500", "Undo", 12500)]
    [InlineData("5 More Cards Free", "5 More Cards Free", null)]
    [InlineData("5 More Cards - Watch Ad", "5 More Cards - Watch Ad", null)]
    [InlineData("End", "End", null)]
    [InlineData("180", "180", null)]
    public void A_caption_splits_into_its_words_and_its_trailing_price(string caption, string words, int? price)
    {
        Assert.Equal((words, price), PriceCaption.Split(caption));
    }

    /// <summary>Every undo and more-cards caption of every economy, five buys deep, plus the video and tutorial offers.</summary>
    public static TheoryData<string, string> ButtonCaptions()
    {
        // These rows are built before the tests that use them run, so the content and the English
        // table are loaded here.
        ResourceHelper.Content = Resources.NextToProgram();
        var previous = TextHelper.Table;
        TextHelper.Table = TranslationTable.Load(ResourceHelper.Content, "en");
        var data = new TheoryData<string, string>();
        // Economies with equal prices give equal captions; the set keeps each pair once, so no
        // test row is repeated.
        var captions = new HashSet<(string, string)>();
        foreach (var economy in ResourceHelper.ReadEconomies())
            for (var n = 1; n <= 5; n++)
            {
                // Undo is asked with 0 to 4 and MoreCard with 1 to 5, which makes five steps of
                // each.
                captions.Add(("UndoButton", TextHelper.Undo(economy.Undo, n - 1)));
                captions.Add(("MoreCardsButton", TextHelper.MoreCard(5, economy.AdditionalCard, n, false, false)));
            }
        captions.Add(("MoreCardsButton", TextHelper.MoreCard(5, -100, 1, false, true)));
        captions.Add(("MoreCardsVideoButton", "5 More Cards - Watch Ad"));
        foreach (var (button, caption) in captions) data.Add(button, caption);
        TextHelper.Table = previous;
        return data;
    }

    [Theory]
    [MemberData(nameof(ButtonCaptions))]
    public void Each_part_of_a_caption_is_readable_and_inside_its_button(string buttonName, string caption)
    {
        var previous = TextHelper.Table;
        TextHelper.Table = TranslationTable.Load(Resources.NextToProgram(), "en");
        var host = new HeadlessHost();
        var view = GameViewBuilder.Build(host.Scene);
        // The table is needed only while the view is built, since the caption under test arrives
        // as finished text.
        TextHelper.Table = previous;
        var button = view.Screen.FindDeep(buttonName)!;
        // Raised as it would be in play, so that the button is measured at its shown position.
        button.LocalPosition = button.LocalPosition with { Y = AnimationHelper.BottomButtonUpY };
        button.Find("Label")!.Text = caption;
        // One frame has to run after the text is set, so that the label's parts are laid out
        // before they are measured.
        host.Step();

        var box = ScreenRects.Of(host.Scene, button);
        // Keeps the parts that draw something: active ones with a picture or with text.
        var parts = button.Find("Label")!.Children.Where(p => p.ActiveSelf && (p.Picture != null || !string.IsNullOrEmpty(p.Text))).ToList();
        Assert.NotEmpty(parts);
        foreach (var part in parts)
        {
            var rect = ScreenRects.Of(host.Scene, part);
            Assert.True(rect.Inside(box), $"{part.Name} {rect} leaves {buttonName} {box}");
            // The coin has no text, so only its place inside the button is checked.
            if (string.IsNullOrEmpty(part.Text)) continue;
            Assert.True(part.FontSize >= Readable, $"{part.Name} \"{part.Text}\" shrinks to {part.FontSize}");
            // The box can lie inside the button while its text is wider than the box, so the
            // text's own width is measured too, with half a unit for rounding.
            Assert.True(CaptionFit.Width(part.Text, part.FontSize) <= rect.Right - rect.Left + 0.5f, $"\"{part.Text}\" runs past its box");
        }
        // A coin appears exactly when the caption has a price, so "End" must have none.
        Assert.Equal(PriceCaption.Split(caption).Price != null, parts.Any(p => p.Name == PriceCaption.CoinName));
        // The visible texts joined in order must give the caption again, so no word is lost or
        // swapped. Line breaks count as spaces, and commas are removed from the parts because a
        // price may be drawn as 1,200 for a caption's 1200.
        Assert.Equal(caption.Replace("\n", " "), string.Join(" ", parts.Where(p => !string.IsNullOrEmpty(p.Text)).Select(p => p.Text!.Replace("\n", " "))).Replace(",", ""));
    }

    [Fact]
    public void A_power_up_button_shows_its_price_and_then_the_stock_the_player_owns()
    {
        using var game = new MenuFixture(level: 47, profile: p =>
        {
            p.CompletedLevel = 46;
            p.CurrentLevel = 47;
            p.SeenTutorials = (Tutorials)((1 << 17) - 1);
        });
        Assert.True(game.Host.RunUntil(() => game.App.View.PowerUpButton1.ActiveInHierarchy, 20), "no power-up was offered");
        game.Host.Step();
        var button = game.App.View.PowerUpButton1.GetComponent<PowerUpButton>()!;
        var plate = button.PricePlate!;
        // A cost is held as a negative amount, so -2500 becomes 2500 and is expected on the plate
        // as "2,500".
        var price = -game.Level.GetPowerUpInfo(button.PowerUp!.Value)!.Amount;
        Assert.Equal(price.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), plate.Find(PowerUpButton.PriceTextName)!.Text);
        Assert.True(plate.Find(PowerUpButton.CoinName)!.ActiveSelf);

        // Owned stock replaces the price: the plate must read Free, a multiplication sign and the
        // count, with the coin hidden. The stock is changed in mid-game, so a step is needed
        // before the plate shows it.
        GiveStock(button.PowerUp!.Value, 2);
        game.Host.Step();
        Assert.Equal("Free \u00D72", plate.Find(PowerUpButton.PriceTextName)!.Text);
        Assert.False(plate.Find(PowerUpButton.CoinName)!.ActiveSelf);
    }

    /// <summary>
    /// Rows with an amount have no stock and show a price; rows with stock show the free caption.
    /// The six-digit price and the stock of 99 are the longest texts of their kinds here.
    /// </summary>
    [Theory]
    [InlineData(-5000, 0)]
    [InlineData(-2500, 0)]
    [InlineData(-120000, 0)]
    [InlineData(0, 1)]
    [InlineData(0, 99)]
    public void A_power_up_plate_text_stays_readable_on_its_plate(int amount, int stock)
    {
        var text = PowerUpButton.PriceCaptionText(amount, stock);
        Assert.True(CaptionFit.FontSizeFor(text, 110, 28) >= Readable, $"\"{text}\" does not fit the plate");
    }

    /// <summary>
    /// Sets the player's stock field that belongs to the power-up. Reds and blacks share one field,
    /// and a type not named in the switch counts as bombs, so a new type with its own field needs
    /// its own case.
    /// </summary>
    private static void GiveStock(PowerUpTypes type, int count)
    {
        var player = GameManager.Player;
        switch (type)
        {
            case PowerUpTypes.FlipAllCards: player.FlipCardsPowerup = count; break;
            case PowerUpTypes.DoubleScore: player.TimesTwoPowerup = count; break;
            case PowerUpTypes.RemoveChains: player.RemoveChainPowerup = count; break;
            case PowerUpTypes.RemoveReds or PowerUpTypes.RemoveBlacks: player.RemoveRedOrBlackCards = count; break;
            case PowerUpTypes.RemoveMoon: player.RemoveMoonCards = count; break;
            case PowerUpTypes.AddTime: player.AddTime = count; break;
            default: player.RemoveBombs = count; break;
        }
    }
}
