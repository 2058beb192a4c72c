/*
 * Shows a two-pack sale dialog whose contents are rewritten from a SaleOffer on each successful
 * Show. Build makes the frame, the clock and both packs, and wires each buy button to Buy with its
 * pack's index. Show stores the product ids under the same indices as Packs, and Buy passes the
 * stored id to the offer, so the two arrays must stay aligned. While the panel is showing, Update
 * checks the offer for a coin purchase and redraws the time left.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The sale panel: the two packs of the saved sale with the store's prices, the amount they
/// replace struck through, and the time left. A coin pack bought here ends the sale.
/// </summary>
public sealed partial class SalePanel : DialogPanelBase
{
    public const string Title = "Sale!";
    public static readonly Vector2 PanelSize = new(1200, 820);

    public SaleOffer? Offer { get; set; }
    public SceneObject? TimeText { get; set; }
    public SceneObject? Background { get; set; }
    public PackView[] Packs { get; set; } = Array.Empty<PackView>();

    /// <summary>Runs the coin flight when a coin pack was bought from the panel.</summary>
    public Action? CoinsBought { get; set; }

    /// <summary>One pack's objects.</summary>
    public sealed record PackView(SceneObject Root, SceneObject Picture, SceneObject Amount, SceneObject Struck, Button Buy);

    /// <summary>
    /// Product id per pack, filled by Show; null marks a slot with nothing to sell. Its length of 2
    /// is the upper limit for Packs, since Show writes one entry for each pack.
    /// </summary>
    private readonly string?[] _productIds = new string?[2];

    public override void Show()
    {
        // Opening needs an offer, no open play canvas and a sale event; otherwise nothing on the
        // panel changes.
        if (Offer == null || GameManager.PlayCanvasOpen || GameManager.Game?.SaleEvent is not { } sale) return;
        Offer.Show();
        var wild = sale.IsWildCardSale;
        if (Background != null) Background.Color = wild ? Rgba.Hex("#3A1F7A") : Rgba.Hex("#7A4A12");
        var packs = Offer.GetSaleInfo();
        for (var i = 0; i < Packs.Length; i++)
        {
            // The offer may list fewer packs than the panel has. A missing one becomes null, which
            // below blanks its texts, hides the strike box and disables its button.
            var pack = i < packs.Count ? packs[i] : null;
            _productIds[i] = pack?.ProductId;
            Packs[i].Picture.Picture = wild ? "Card_Wild" : "CoinStack";
            Packs[i].Amount.Text = pack == null ? "" : pack.Amount + (wild ? " Wild Cards" : "");
            Packs[i].Struck.Text = pack == null ? "" : Unmarked(pack.StruckAmount);
            // The parent is the box that holds both the text and the strike line, so hiding it
            // leaves no line across an empty amount.
            Packs[i].Struck.Parent!.SetActive(pack != null);
            var caption = Packs[i].Buy.Object.Find(UiFactory.CaptionName);
            if (caption != null) caption.Text = pack?.Price ?? "";
            Packs[i].Buy.Interactable = pack != null;
        }
        base.Show();
        DrawTime();
    }

    public void Buy(int pack)
    {
        // The stored id is checked as well as the panel's state, so a press on an empty slot does
        // nothing. The index must be 0 or 1.
        if (!IsShowing || IsClosing || _productIds[pack] is not { } id) return;
        Offer?.PurchaseHandler(id);
    }

    protected override void Update()
    {
        if (!IsShowing || Offer == null) return;
        // This check runs once per frame and only while the panel is showing, so the coin flight
        // is started from here and not from Buy.
        if (Offer.CheckCoinPurchase()) CoinsBought?.Invoke();
        DrawTime();
    }

    private void DrawTime()
    {
        if (TimeText == null) return;
        // When no time text is available the clock shows zero in the usual time format instead of
        // going blank.
        TimeText.Text = SaleOffer.TimeLeftText() ?? TextHelper.SecondsToTime(0, true);
    }

    // The panel draws the strike itself; the text keeps only the amount between the markup.
    private static string Unmarked(string text) => Markup().Replace(text, "");

    /// <summary>
    /// Matches from a "&lt;" to the next "&gt;", so "&lt;s&gt;500&lt;/s&gt;" becomes "500". A
    /// "&lt;" with no "&gt;" after it stays in the text.
    /// </summary>
    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Markup();

    public static SalePanel Build(SceneObject canvas, SaleOffer offer)
    {
        var frame = DialogFrame.Build(canvas, "SalePanel", PanelSize, Title);
        var view = new SalePanel { Offer = offer };
        view.Background = UiFactory.Centred(frame.Panel, "SaleBackground", new Vector2(0, -40), new Vector2(PanelSize.X - 80, PanelSize.Y - 200), "Panel_Dark");
        var clock = UiFactory.Centred(frame.Panel, "TimeBox", new Vector2(0, 250), new Vector2(360, 90), "Panel_Dark");
        view.TimeText = UiFactory.Label(clock, "Time", "", 56, Vector2.Zero, new Vector2(340, 80));
        view.TimeText.Color = UiFactory.Gold;
        // The view must exist before its packs, because their click handlers capture it. Packs 480
        // wide at -270 and 270 leave a gap of 60 between them.
        view.Packs = new[] { Pack(frame.Panel, 0, -270, view), Pack(frame.Panel, 1, 270, view) };
        return frame.Attach(view);
    }

    private static PackView Pack(SceneObject panel, int index, float x, SalePanel view)
    {
        var root = UiFactory.Centred(panel, "Pack" + index, new Vector2(x, -80), new Vector2(480, 480), "Panel");
        var picture = UiFactory.Centred(root, "Picture", new Vector2(0, 120), new Vector2(index == 0 ? 130 : 170, index == 0 ? 130 : 170), "CoinStack");
        var amount = UiFactory.Label(root, "Amount", "", 54, new Vector2(0, -10), new Vector2(440, 74));
        amount.Color = UiFactory.Gold;
        var struckBox = UiFactory.Centred(root, "Struck", new Vector2(0, -80), new Vector2(260, 56));
        var struck = UiFactory.Label(struckBox, "Text", "", 40, Vector2.Zero, new Vector2(260, 56));
        struck.Color = Rgba.Hex("#F33434");
        // The strike has a fixed width of 200, whatever the length of the amount under it.
        var line = UiFactory.Centred(struckBox, "Strike", Vector2.Zero, new Vector2(200, 6), "Pixel");
        line.Color = Rgba.Hex("#F33434");
        var buy = UiFactory.PillButton(root, "BuyButton", "Button_Green", new Vector2(0, -175), new Vector2(300, 100), "", 44).GetComponent<Button>()!;
        buy.Clicked += () => view.Buy(index);
        return new PackView(root, picture, amount, struck, buy);
    }
}
