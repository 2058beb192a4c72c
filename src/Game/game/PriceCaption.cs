using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// Shows a pill button's caption with its price set apart: the controller writes the whole caption
/// ("5 More Cards 180") on the button's "Label" child; this shows the words on one line and the
/// price below them after a coin, each sized to fit the label's width. A caption without a price
/// shows as one fitted line.
/// </summary>
public sealed partial class PriceCaption : Component
{
    public const string WordsName = "Words";
    public const string PriceName = "Price";
    public const string CoinName = "Coin";
    private const float LineGap = 4f;

    private SceneObject _label = null!;
    private SceneObject _words = null!;
    private SceneObject _price = null!;
    private SceneObject _coin = null!;
    private float _maxFontSize;
    private string? _shown;

    /// <summary>Splits a caption into its words and its trailing price (null when it names none).</summary>
    public static (string Words, int? Price) Split(string caption)
    {
        var match = TrailingPrice().Match(caption);
        if (!match.Success) return (caption, null);
        var digits = match.Groups[2].Value.Replace(",", "", StringComparison.Ordinal);
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var price)
            ? (match.Groups[1].Value, price)
            : (caption, null);
    }

    /// <summary>Puts the caption parts on a button made with a "Label" child.</summary>
    public static PriceCaption Attach(SceneObject button)
    {
        var label = button.Find("Label")!;
        var caption = new PriceCaption { _label = label, _maxFontSize = label.FontSize };
        caption._words = Part(label, WordsName, UiFactory.Cream);
        caption._price = Part(label, PriceName, UiFactory.Gold);
        caption._coin = UiFactory.Rect(label, CoinName, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.One, "Coin");
        label.Color = label.Color with { A = 0 };
        button.AddComponent(caption);
        caption.Refresh();
        return caption;
    }

    protected override void Update()
    {
        if (!ReferenceEquals(_label.Text, _shown)) Refresh();
    }

    /// <summary>Lays the parts out for the label's current caption.</summary>
    public void Refresh()
    {
        _shown = _label.Text;
        var (words, price) = Split(_shown ?? "");
        var width = _label.RectSize.X;
        var height = _label.RectSize.Y;
        if (price is not { } amount)
        {
            Line(_words, words, width, height, 0);
            _price.Text = "";
            _coin.SetActive(false);
            return;
        }
        var lineHeight = (height - LineGap) / 2;
        Line(_words, words, width, lineHeight, (lineHeight + LineGap) / 2);
        var priceText = AmountText.Of(amount);
        var coinSize = lineHeight * 0.9f;
        var priceSize = CaptionFit.FontSizeFor(priceText, width - coinSize - 8, Math.Min(_maxFontSize, lineHeight / CaptionFit.LineSpacing));
        var priceWidth = CaptionFit.Width(priceText, priceSize);
        var left = -(coinSize + 8 + priceWidth) / 2;
        _coin.SetActive(true);
        _coin.Size = new Vector2(coinSize, coinSize);
        _coin.LocalPosition = new Vector3(left + coinSize / 2, -(lineHeight + LineGap) / 2, 0);
        _price.Text = priceText;
        _price.FontSize = priceSize;
        _price.Size = new Vector2(priceWidth + 4, lineHeight);
        _price.LocalPosition = new Vector3(left + coinSize + 8 + priceWidth / 2, -(lineHeight + LineGap) / 2, 0);
    }

    private void Line(SceneObject part, string text, float width, float height, float y)
    {
        (part.Text, part.FontSize) = CaptionFit.Fit(text, new Vector2(width, height), _maxFontSize);
        part.Size = new Vector2(width, height);
        part.LocalPosition = new Vector3(0, y, 0);
    }

    private static SceneObject Part(SceneObject label, string name, Rgba color)
    {
        var part = UiFactory.Label(label, name, "", label.FontSize, Vector2.Zero, Vector2.One);
        part.Color = color;
        return part;
    }

    protected override void OnCloned(ReferenceMap map)
    {
        _label = map.Get(_label)!;
        _words = map.Get(_words)!;
        _price = map.Get(_price)!;
        _coin = map.Get(_coin)!;
        _shown = null;
    }

    [GeneratedRegex(@"^(.*\S)\s+(\d{1,3}(?:,\d{3})+|\d+)$")]
    private static partial Regex TrailingPrice();
}
