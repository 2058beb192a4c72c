namespace Ferrok.Solitaire;

/// <summary>
/// Pays bonus prizes into the profile: every addition saturates at the ends of the range, and each
/// grant is followed by exactly one save, so a prize survives the window closing right after it.
/// </summary>
public static class BonusGrant
{
    public static void Coins(int amount)
    {
        GameManager.AddScore(ScoreType.Reward, amount);
        GameManager.Save();
    }

    /// <summary>Adds <paramref name="amount"/> to the counter <paramref name="counter"/> reads and writes, then saves.</summary>
    public static void Item(BonusItem counter, int amount)
    {
        Add(GameManager.Player, counter, amount);
        GameManager.Save();
    }

    internal static void Add(PlayerInfo p, BonusItem counter, int amount)
    {
        switch (counter)
        {
            case BonusItem.Coins: p.Score = Saturating.Add(p.Score, amount); break;
            case BonusItem.FreeGames: p.FreeGames = Saturating.Add(p.FreeGames, amount); break;
            case BonusItem.WildCards: p.WildCards = Saturating.Add(p.WildCards, amount); break;
            case BonusItem.SoloCards: p.RemoveCards = Saturating.Add(p.RemoveCards, amount); break;
            case BonusItem.LuckyWheelSpins: p.LuckyWheelSpins = Saturating.Add(p.LuckyWheelSpins, amount); break;
            case BonusItem.SlotMachineSpins: p.SlotMachineSpins = Saturating.Add(p.SlotMachineSpins, amount); break;
            case BonusItem.FlipCards: p.FlipCardsPowerup = Saturating.Add(p.FlipCardsPowerup, amount); break;
            case BonusItem.TimesTwo: p.TimesTwoPowerup = Saturating.Add(p.TimesTwoPowerup, amount); break;
            case BonusItem.RemoveChains: p.RemoveChainPowerup = Saturating.Add(p.RemoveChainPowerup, amount); break;
            case BonusItem.RemoveRedOrBlack: p.RemoveRedOrBlackCards = Saturating.Add(p.RemoveRedOrBlackCards, amount); break;
            case BonusItem.RemoveMoons: p.RemoveMoonCards = Saturating.Add(p.RemoveMoonCards, amount); break;
            case BonusItem.AddTime: p.AddTime = Saturating.Add(p.AddTime, amount); break;
            case BonusItem.RemoveBombs: p.RemoveBombs = Saturating.Add(p.RemoveBombs, amount); break;
        }
    }
}
