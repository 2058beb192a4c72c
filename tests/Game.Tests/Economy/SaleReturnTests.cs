/*
 * Plays a whole round trip through menu, level and summary, then checks whether the sale panel and
 * sale button appear on the menu. The weekday set on the clock decides the result. On a sale day
 * the packs shown are also compared with the sale's kind and the store's prices.
 */
using Ferrok.Engine;
using Ferrok.Game.Tests.Menus;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Economy;

/// <summary>The sale offered on the way back from a game: on a sale day only, with packs of the kind the panel pictures.</summary>
[Collection("GameManager")]
public sealed class SaleReturnTests
{
    /// <summary>
    /// Put into the profile before the menu is built, so that these tutorials count as seen during
    /// the walk through menu and game.
    /// </summary>
    private const Tutorials Seen = Tutorials.NewPlayer | Tutorials.BonusScreen | Tutorials.RewardScreen | Tutorials.LeaderboardScreen
        | Tutorials.QuestScreen | Tutorials.WildCard | Tutorials.SoloCard;

    [Theory]
    [InlineData(2026, 6, 3, true)] // a Wednesday
    [InlineData(2026, 6, 6, true)] // a Saturday
    [InlineData(2026, 6, 2, false)] // a Tuesday
    [InlineData(2026, 6, 4, false)] // a Thursday
    public void A_game_left_on_a_sale_day_comes_back_to_the_sale(int year, int month, int day, bool sale)
    {
        using var game = new MenuFixture(profile: p => { p.CompletedLevel = 8; p.CurrentLevel = 9; p.SeenTutorials = Seen; });
        // Noon in local time keeps the weekday the same in whatever time zone the test runs.
        game.Host.Clock.Set(new DateTimeOffset(new DateTime(year, month, day, 12, 0, 0, DateTimeKind.Local)));
        game.ToMenu();
        game.Menu.ShowPlayGigMenu();
        game.Menu.ShowPlayMenu(9, true);
        game.Host.RunFor(1.2);
        game.Menu.LoadLevel();
        game.Host.RunFor(3.5);
        game.FinishGame(won: true);
        game.Host.Tap(game.Level.View.SummaryPanel.FindDeep("NextLevelButton")!);
        game.Host.RunFor(2);

        var panel = game.Menu.SalePanel!.Built;
        Assert.Equal(sale, panel is { IsShowing: true });
        Assert.Equal(sale, game.Menu.SaleButton!.ActiveSelf);
        // Without a sale there are no packs to compare, and the code below relies on a sale event
        // and a built panel.
        if (!sale) return;
        var offer = GameManager.Game.SaleEvent!;
        var packs = new[] { offer.Sale1!, offer.Sale2! };
        for (var i = 0; i < packs.Length; i++)
        {
            // The kind is read from what the product grants, not from the sale's flag, so the
            // flag, the products and the pictures are checked against one another.
            var wild = Purchaser.GrantOf(packs[i].ProductId!)!.WildCards > 0;
            Assert.Equal(offer.IsWildCardSale, wild);
            Assert.Equal(wild ? "Card_Wild" : "CoinStack", panel!.Packs[i].Picture.Picture);
            Assert.Equal(Purchaser.Controller!.WithId(packs[i].ProductId!)!.LocalizedPriceString, panel.Packs[i].Buy.Object.Find(UiFactory.CaptionName)!.Text);
        }
    }
}
