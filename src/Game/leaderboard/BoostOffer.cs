namespace Ferrok.Solitaire;

/// <summary>The double boost as the leaderboard view offers it: whether it runs, its time left, and the buy button's caption.</summary>
public static class BoostOffer
{
    public const string ProductId = Purchaser.kProductIDBoost3hrs;

    public static bool IsOn(PlayerInfo player, DateTime localNow) => player.LBDoubleBoostEndTime > localNow;

    /// <summary>Seconds of boost left, 0 when none runs.</summary>
    public static double SecondsLeft(PlayerInfo player, DateTime localNow) =>
        Math.Max(0, (player.LBDoubleBoostEndTime - localNow).TotalSeconds);

    /// <summary>The store's price text; the built-in caption while the store has no product (or no price) for the boost.</summary>
    public static string Caption(StoreProduct? product, string builtIn) =>
        product is { LocalizedPriceString: { Length: > 0 } price } ? price : builtIn;
}
