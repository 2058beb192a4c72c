namespace Ferrok.Solitaire;

/// <summary>The gift game's words and pictures: the doors by world, and the picture of each gift.</summary>
public static class DoorPickTexts
{
    public const string Title = "Backstage Gift";
    public const string IntroText = "Three doors, three gifts: a big coin prize, a small one and a free game. Open one door and its gift is yours!";
    public const string PickText = "Pick a door!";
    public const string SummaryTitle = "Your gift";
    private static readonly string[] Members = { "Guitarist", "Bassist", "Drummer", "Singer" };

    /// <summary>The door picture <paramref name="index"/> of the nine, three per world: the band members in turn.</summary>
    public static string DoorPicture(int index) => "GiftDoor_" + Members[((index % Members.Length) + Members.Length) % Members.Length];

    public static string GiftPicture(GiftPrizeKind kind) => kind switch
    {
        GiftPrizeKind.BigMoney => "CoinBag",
        GiftPrizeKind.SmallMoney => "CoinStack",
        _ => "Icon_FreeGame",
    };
}
