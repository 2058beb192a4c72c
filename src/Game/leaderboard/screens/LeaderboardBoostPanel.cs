/*
 * Offers the double boost on a strip that swaps between two states. Update asks BoostOffer each
 * frame whether the boost runs, then shows either the buy button and its text or the time left.
 * Build makes the strip's objects, gives them to the component and ties the button to
 * PurchaseHandler, which passes the purchase to the store. Nothing here records the purchase; the
 * strip changes once BoostOffer reports the boost as on.
 */
using System.Globalization;
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The standings' offer of the double boost: the buy button with the store's price (the built-in
/// caption while the store has none) while no boost runs, the boost's time left while one does.
/// </summary>
public sealed class LeaderboardBoostPanel : Component
{
    public const string BuiltInCaption = "Buy";
    public const string BuyInfoText = "Double points for 3 hours";
    public const string ExpiresFormat = "Double points: {0}";

    public Button? BtnBuyBoost { get; set; }
    public SceneObject? BoostCostTxt { get; set; }
    public SceneObject? BoostBuyInfo { get; set; }
    public SceneObject? BoostExpiresInfo { get; set; }

    /// <summary>The store; found on the scene when not set.</summary>
    public Purchaser? Store { get; set; }

    /// <summary>
    /// A store found on the scene is kept in Store, so the search stops there; while none is found,
    /// the next use searches again.
    /// </summary>
    private Purchaser? Purchaser => Store ??= Object.Scene?.FindComponent<Purchaser>();

    protected override void Update()
    {
        var player = GameManager.Player;
        if (player == null) return;
        var on = BoostOffer.IsOn(player, GameManager.LocalNow);
        BtnBuyBoost?.Object.SetActive(!on);
        BoostBuyInfo?.SetActive(!on);
        BoostExpiresInfo?.SetActive(on);
        if (on && BoostExpiresInfo != null)
        {
            // Rounded up so that a running boost does not read as zero: 0.2 seconds left gives 1,
            // and 59.1 gives 60.
            var left = (int)Math.Ceiling(BoostOffer.SecondsLeft(player, GameManager.LocalNow));
            BoostExpiresInfo.Text = string.Format(CultureInfo.InvariantCulture, ExpiresFormat, TextHelper.SecondsToTime(left, true));
        }
        // Written on each frame of the offer, so a price the store learns late replaces the
        // caption without any event.
        if (!on && BoostCostTxt != null) BoostCostTxt.Text = BoostOffer.Caption(Purchaser?.GetProductInfo(BoostOffer.ProductId), BuiltInCaption);
    }

    /// <summary>The buy button: the store buys the boost.</summary>
    public void PurchaseHandler() => Purchaser?.BuyConsumableInGame(BoostOffer.ProductId);

    /// <summary>
    /// A new scene reference on this component needs its own line here, or a clone's copy of it
    /// would not go through the map.
    /// </summary>
    protected override void OnCloned(ReferenceMap map)
    {
        BtnBuyBoost = map.Get(BtnBuyBoost);
        BoostCostTxt = map.Get(BoostCostTxt);
        BoostBuyInfo = map.Get(BoostBuyInfo);
        BoostExpiresInfo = map.Get(BoostExpiresInfo);
    }

    /// <summary>Builds the offer's strip under the standings.</summary>
    public static LeaderboardBoostPanel Build(SceneObject panel, Vector2 at)
    {
        var strip = UiFactory.Centred(panel, "BoostPanel", at, new Vector2(1000, 96), "Panel_Dark");
        UiFactory.Centred(strip, "Icon", new Vector2(-440, 0), new Vector2(72, 72), "Icon_DoubleScore");
        var info = UiFactory.Label(strip, "BoostBuyInfo", BuyInfoText, 36, new Vector2(-110, 0), new Vector2(560, 70));
        info.Color = UiFactory.Cream;
        var buy = UiFactory.Button(strip, "BtnBuyBoost", "Button_Gold", new Vector2(330, 0), new Vector2(280, 80), BuiltInCaption, 38);
        var expires = UiFactory.Label(strip, "BoostExpiresInfo", "", 38, new Vector2(40, 0), new Vector2(800, 70));
        expires.Color = UiFactory.Gold;
        // Hidden until the first Update, so the strip starts out as the offer.
        expires.SetActive(false);
        var boost = strip.AddComponent(new LeaderboardBoostPanel
        {
            BtnBuyBoost = buy,
            BoostCostTxt = buy.Object.Find(UiFactory.CaptionName),
            BoostBuyInfo = info,
            BoostExpiresInfo = expires,
        });
        buy.Clicked += boost.PurchaseHandler;
        return boost;
    }
}
