/*
 * Defines the purchasable products and what each one gives. The identifier constants key the
 * Catalogue, whose entries pair an identifier with a ProductGrant; Grants indexes those entries
 * once, when the type is initialised, and GrantOf answers lookups from it. The coin, wild-card and
 * combo arrays hold only identifiers, so a product picked by button position still gets its grant
 * through GrantOf. A new product needs a constant and a Catalogue entry, and a place in one of the
 * arrays if a store button is to offer it.
 */
namespace Ferrok.Solitaire;

public sealed partial class Purchaser
{
    /// <summary>
    /// The number ending a coin identifier equals the coins granted, but no code here parses it:
    /// the payout comes from the Catalogue entry, so the two must be kept equal by hand.
    /// </summary>
    public const string kProductIDCoins1 = "ferrok_v2_coins_15000";
    public const string kProductIDCoins2 = "ferrok_v2_coins_31500";
    public const string kProductIDCoins3 = "ferrok_v2_coins_74250";
    public const string kProductIDCoins4 = "ferrok_v2_coins_140625";
    public const string kProductIDCoins5 = "ferrok_v2_coins_190500";
    public const string kProductIDCoins6 = "ferrok_v2_coins_315000";
    public const string kProductIDCoins7 = "ferrok_v2_coins_450000";
    /// <summary>
    /// The constant's number is the pack's position and the identifier's is the card count: Wilds3
    /// ends in 6 and grants 6 wild cards.
    /// </summary>
    public const string kProductIDWilds1 = "ferrok_v2_wildcard_1";
    public const string kProductIDWilds2 = "ferrok_v2_wildcard_2";
    public const string kProductIDWilds3 = "ferrok_v2_wildcard_6";
    public const string kProductIDWilds4 = "ferrok_v2_wildcard_13";
    public const string kProductIDWilds5 = "ferrok_v2_wildcard_27";
    public const string kProductIDWilds6 = "ferrok_v2_wildcard_42";
    public const string kProductIDSolo1 = "ferrok_v2_solocard_1";
    /// <summary>
    /// Here the identifier's number is only a position. Combo 1, for example, grants 12000 coins, 2
    /// wild cards, 2 free games and 1 solo card.
    /// </summary>
    public const string kProductIDCombo1 = "ferrok_v2_combo_1";
    public const string kProductIDCombo2 = "ferrok_v2_combo_2";
    public const string kProductIDCombo3 = "ferrok_v2_combo_3";
    public const string kProductIDCombo4 = "ferrok_v2_combo_4";
    /// <summary>
    /// Sale products have their own identifiers and entries and are in none of the three button
    /// arrays.
    /// </summary>
    public const string kProductIDSaleCoin1 = "ferrok_v2_sale_coins_30000";
    public const string kProductIDSaleCoin2 = "ferrok_v2_sale_coins_45000";
    public const string kProductIDSaleCoin3 = "ferrok_v2_sale_coins_60000";
    public const string kProductIDSaleCoin4 = "ferrok_v2_sale_coins_90000";
    public const string kProductIDSaleCoin5 = "ferrok_v2_sale_coins_150000";
    public const string kProductIDSaleCoin6 = "ferrok_v2_sale_coins_200000";
    public const string kProductIDSaleCoin7 = "ferrok_v2_sale_coins_280000";
    public const string kProductIDSaleCoin8 = "ferrok_v2_sale_coins_400000";
    /// <summary>
    /// Grants 2 wild cards, as Wilds2 does; the identifiers differ, so each keeps its own entry.
    /// </summary>
    public const string kProductIDSaleWild1 = "ferrok_v2_sale_wildcards_2";
    public const string kProductIDSaleWild2 = "ferrok_v2_sale_wildcards_3";
    public const string kProductIDSaleWild3 = "ferrok_v2_sale_wildcards_4";
    public const string kProductIDSaleWild4 = "ferrok_v2_sale_wildcards_5";
    public const string kProductIDSaleWild5 = "ferrok_v2_sale_wildcards_12";
    public const string kProductIDSaleWild6 = "ferrok_v2_sale_wildcards_15";
    public const string kProductIDSaleWild7 = "ferrok_v2_sale_wildcards_25";
    public const string kProductIDSaleWild8 = "ferrok_v2_sale_wildcards_30";
    /// <summary>
    /// The only product that grants boost time, as BoostHours: 3, with no coins or cards.
    /// </summary>
    public const string kProductIDBoost3hrs = "ferrok_v2_boost_3hrs";

    /// <summary>The store panel's coin packs, wild-card packs and combos, in the order of their buttons.</summary>
    public static readonly string[] CoinProducts =
        { kProductIDCoins1, kProductIDCoins2, kProductIDCoins3, kProductIDCoins4, kProductIDCoins5, kProductIDCoins6, kProductIDCoins7 };

    /// <summary>
    /// Position decides the product: index 2 is Wilds3, the pack of 6, so reordering changes what a
    /// button offers.
    /// </summary>
    public static readonly string[] WildCardProducts =
        { kProductIDWilds1, kProductIDWilds2, kProductIDWilds3, kProductIDWilds4, kProductIDWilds5, kProductIDWilds6 };

    /// <summary>
    /// Every identifier listed needs a Catalogue entry, otherwise GrantOf returns null for it.
    /// </summary>
    public static readonly string[] ComboProducts = { kProductIDCombo1, kProductIDCombo2, kProductIDCombo3, kProductIDCombo4 };

    /// <summary>Every product and its grant, in catalogue order; all are consumables.</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, ProductGrant>> Catalogue = new KeyValuePair<string, ProductGrant>[]
    {
        new(kProductIDCoins1, new(Coins: 15000)),
        new(kProductIDCoins2, new(Coins: 31500)),
        new(kProductIDCoins3, new(Coins: 74250)),
        new(kProductIDCoins4, new(Coins: 140625)),
        new(kProductIDCoins5, new(Coins: 190500)),
        new(kProductIDCoins6, new(Coins: 315000)),
        new(kProductIDCoins7, new(Coins: 450000)),
        new(kProductIDWilds1, new(WildCards: 1)),
        new(kProductIDWilds2, new(WildCards: 2)),
        new(kProductIDWilds3, new(WildCards: 6)),
        new(kProductIDWilds4, new(WildCards: 13)),
        new(kProductIDWilds5, new(WildCards: 27)),
        new(kProductIDWilds6, new(WildCards: 42)),
        new(kProductIDSolo1, new(SoloCards: 1)),
        new(kProductIDCombo1, new(Coins: 12000, WildCards: 2, FreeGames: 2, SoloCards: 1)),
        new(kProductIDCombo2, new(Coins: 70000, WildCards: 4, FreeGames: 4, SoloCards: 2)),
        new(kProductIDCombo3, new(Coins: 170000, WildCards: 8, FreeGames: 10, SoloCards: 4)),
        new(kProductIDCombo4, new(Coins: 300000, WildCards: 10, FreeGames: 15, SoloCards: 6)),
        new(kProductIDSaleCoin1, new(Coins: 30000)),
        new(kProductIDSaleCoin2, new(Coins: 45000)),
        new(kProductIDSaleCoin3, new(Coins: 60000)),
        new(kProductIDSaleCoin4, new(Coins: 90000)),
        new(kProductIDSaleCoin5, new(Coins: 150000)),
        new(kProductIDSaleCoin6, new(Coins: 200000)),
        new(kProductIDSaleCoin7, new(Coins: 280000)),
        new(kProductIDSaleCoin8, new(Coins: 400000)),
        new(kProductIDSaleWild1, new(WildCards: 2)),
        new(kProductIDSaleWild2, new(WildCards: 3)),
        new(kProductIDSaleWild3, new(WildCards: 4)),
        new(kProductIDSaleWild4, new(WildCards: 5)),
        new(kProductIDSaleWild5, new(WildCards: 12)),
        new(kProductIDSaleWild6, new(WildCards: 15)),
        new(kProductIDSaleWild7, new(WildCards: 25)),
        new(kProductIDSaleWild8, new(WildCards: 30)),
        new(kProductIDBoost3hrs, new(BoostHours: 3)),
    };

    /// <summary>
    /// Must stay below Catalogue in this same file: static initialisers run in textual order, and
    /// ToDictionary would throw on a Catalogue that is still null. A duplicated identifier also
    /// throws here, which makes the whole type unusable. Ordinal comparison means an identifier
    /// must match exactly, including case.
    /// </summary>
    private static readonly Dictionary<string, ProductGrant> Grants = Catalogue.ToDictionary(p => p.Key, p => p.Value, StringComparer.Ordinal);

    /// <summary>The grant of a catalogue product, or null for an identifier outside the catalogue.</summary>
    public static ProductGrant? GrantOf(string productId) => Grants.GetValueOrDefault(productId);
}
