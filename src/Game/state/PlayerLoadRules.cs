namespace Ferrok.Solitaire;

/// <summary>The corrections a profile gets every time it is loaded, so a damaged or old file cannot break the game.</summary>
public static class PlayerLoadRules
{
    public const int StartingScore = 10100;
    public const int HighestLevel = 400;
    public const string GuestName = "Guest";
    public const string SignInSource = "Google";

    public static PlayerInfo NewPlayer()
    {
        var player = new PlayerInfo(StartingScore);
        player.DefaultAdNetwork = AdNetworkType.SponsorVideo;
        return player;
    }

    /// <summary>Players past the first level have seen the basics, whatever the file says.</summary>
    public static void MarkBasicsSeen(PlayerInfo player)
    {
        if (player.CurrentLevel > 1) player.SeenTutorials |= Tutorials.NewPlayer;
    }

    /// <summary>Steps applied to every loaded profile, new or read.</summary>
    /// <param name="levelCount">Levels the content holds, when the level list has been read.</param>
    public static void Correct(PlayerInfo player, PlatformSignIn signIn, int? levelCount = null)
    {
        if (string.IsNullOrWhiteSpace(player.UserId)) player.UserId = PlayerInfo.NewUserId();
        CheckInventoryCounts(player);
        if (player.CurrentLevel > HighestLevel) player.CurrentLevel = HighestLevel;
        if (player.Score < 0) player.Score = 0;
        ProfileRepair.Apply(player, levelCount);
        player.HasSeenRateGame = false;
        if (signIn.IsSignedIn && (string.IsNullOrWhiteSpace(player.DisplayName) || player.DisplayName == GuestName))
        {
            player.DisplayName = signIn.UserName;
            player.DisplayNameSource = SignInSource;
        }
    }

    /// <summary>Negative stock becomes 0; the bomb power-up counter is left as read.</summary>
    public static void CheckInventoryCounts(PlayerInfo player)
    {
        player.WildCards = Math.Max(player.WildCards, 0);
        player.FreeGames = Math.Max(player.FreeGames, 0);
        player.RemoveCards = Math.Max(player.RemoveCards, 0);
        player.FlipCardsPowerup = Math.Max(player.FlipCardsPowerup, 0);
        player.TimesTwoPowerup = Math.Max(player.TimesTwoPowerup, 0);
        player.RemoveChainPowerup = Math.Max(player.RemoveChainPowerup, 0);
        player.LuckyWheelSpins = Math.Max(player.LuckyWheelSpins, 0);
        player.SlotMachineSpins = Math.Max(player.SlotMachineSpins, 0);
        player.RemoveRedOrBlackCards = Math.Max(player.RemoveRedOrBlackCards, 0);
        player.RemoveMoonCards = Math.Max(player.RemoveMoonCards, 0);
        player.AddTime = Math.Max(player.AddTime, 0);
    }
}
