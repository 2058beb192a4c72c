namespace Ferrok.Solitaire;

/// <summary>The prize painted on one segment of the wheel.</summary>
public sealed record WheelPrize(int Angle, string WinText, BonusItem Item, int Amount)
{
    public bool IsCoins => Item == BonusItem.Coins;

    /// <summary>The eight segments, by the angle the wheel rests at.</summary>
    public static IReadOnlyList<WheelPrize> Segments { get; } = new WheelPrize[]
    {
        new(0, "Wild Card!", BonusItem.WildCards, 1),
        new(45, "2 Free Slots Spin", BonusItem.SlotMachineSpins, 2),
        new(90, "Free Game", BonusItem.FreeGames, 1),
        new(135, "2000 Coins", BonusItem.Coins, 2000),
        new(180, "Free Slots Spin", BonusItem.SlotMachineSpins, 1),
        new(225, "3000 Coins", BonusItem.Coins, 3000),
        new(270, "Free Game", BonusItem.FreeGames, 1),
        new(315, "Free Wheel Spin", BonusItem.LuckyWheelSpins, 1),
    };

    public static WheelPrize At(int finalAngle) => Segments[(finalAngle % 360 + 360) % 360 / WheelSpin.SegmentAngle];
}
