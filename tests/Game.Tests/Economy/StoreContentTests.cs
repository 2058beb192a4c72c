/*
 * Checks the store's content file and the way its prices are written. Broken files are built in a
 * temporary folder and must raise a ContentException that names the file and the problem. The
 * packaged file is held against Purchaser.Catalogue, and StorePriceFormat is tried with several
 * cultures and currencies.
 */
using System.Globalization;
using Ferrok.Engine;
using Ferrok.Game.Tests.State;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Economy;

public sealed class StoreContentTests
{
    /// <summary>
    /// The null row writes no file but still creates the folder, so the missing file itself is what
    /// gets reported. The other rows each break one rule.
    /// </summary>
    [Theory]
    [InlineData(null, "missing")]
    [InlineData("{ \"Products\": [ ", "not valid JSON")]
    [InlineData("{ \"Products\": [] }", "lists no products")]
    [InlineData("{ \"Products\": [ { \"Id\": \"a\", \"Price\": 1, \"Currency\": \"USD\" }, { \"Id\": \"a\", \"Price\": 2, \"Currency\": \"USD\" } ] }", "listed twice")]
    [InlineData("{ \"Products\": [ { \"Id\": \"a\", \"Price\": 1, \"Currency\": \"dollar\" } ] }", "currency code")]
    [InlineData("{ \"Products\": [ { \"Id\": \"a\", \"Price\": -1, \"Currency\": \"USD\" } ] }", "negative price")]
    [InlineData("{ \"Products\": [ { \"Price\": 1, \"Currency\": \"USD\" } ] }", "no Id")]
    public void A_store_file_that_cannot_serve_stops_the_start_naming_it(string? text, string problem)
    {
        using var folder = new TempFolder();
        var root = folder.File("content");
        Directory.CreateDirectory(root);
        if (text != null) File.WriteAllText(Path.Combine(root, "store.json"), text);
        var error = Assert.Throws<ContentException>(() => StoreContentFile.Check(new Resources(root)));
        // The error names the path from the content folder down, not the full temporary path.
        Assert.Equal(Path.Combine("content", "store.json"), error.File);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void The_packaged_store_file_prices_every_product_of_the_catalogue()
    {
        var content = StoreContentFile.Load(Resources.NextToProgram());
        // The product id is the assertion's message, so a failure tells which product lacks a
        // listing or a price.
        foreach (var (id, _) in Purchaser.Catalogue)
            Assert.True(content.Find(id) is { Listed: true, Price: > 0 }, id);
    }

    /// <summary>
    /// The culture sets separators and symbol position while the currency sets the symbol: 0.99 USD
    /// in de-DE becomes 0,99 $. Prices are strings because attributes cannot hold decimals.
    /// </summary>
    [Theory]
    [InlineData("en-US", "USD", "0.99", "$0.99")]
    [InlineData("en-US", "EUR", "1.99", "€1.99")]
    [InlineData("de-DE", "EUR", "1234.5", "1.234,50 €")]
    [InlineData("de-DE", "USD", "0.99", "0,99 $")]
    [InlineData("en-GB", "GBP", "4.99", "£4.99")]
    public void Prices_are_written_the_way_the_players_culture_writes_money(string culture, string currency, string price, string expected)
    {
        var amount = decimal.Parse(price, CultureInfo.InvariantCulture);
        var text = StorePriceFormat.Format(amount, currency, CultureInfo.GetCultureInfo(culture));
        // Which space stands before the symbol depends on the system's culture data.
        Assert.Equal(expected, text.Replace('\u00a0', ' ').Replace('\u202f', ' '));
    }
}
