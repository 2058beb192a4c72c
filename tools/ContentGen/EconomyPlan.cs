namespace Ferrok.Solitaire.ContentGen;

/// <summary>
/// One economy per level. The completion reward is most of what a win pays: per-card coins, cards
/// left and seconds left pay an 85th, an 85th and a thousandth of the entry cost, so a lost
/// game pays back well under its cost even with the video that multiplies it (at least 500 coins, so
/// the cheapest entry lies above that). Entries climb quickly over the first levels, to where a
/// three-star win pays for the two cheapest power-ups (offered from level 13), then slowly. The
/// completion reward follows the level's odds: a level the bot wins a share p of the time pays about
/// what its 1/p entries cost, less the lost games' coins, plus a small surplus; the first levels pay
/// a larger one, so a new player has a cushion before the entries climb.
/// </summary>
public static class EconomyPlan
{
    private const int FirstEntry = 750;
    private const int PowerUpLevel = 13;
    private const int PowerUpLevelEntry = 7000;
    private const int LastEntry = 9500;

    /// <summary>
    /// What the bot's lost games pay, and its wins besides the completion reward and the bonus card
    /// (cards, streaks, seconds and cards left), as shares of the entry cost, measured with the runner.
    /// </summary>
    private const double LostGameShare = 0.37;
    private const double WinWithoutReward = 0.57;

    /// <summary>The bonus card comes in half the games and is worth a tenth of the completion reward on average.</summary>
    private const double BonusCardShare = 0.05;

    /// <summary>
    /// Surplus per level as a share of the entry cost: large on the first levels, then by map, so the
    /// balance climbs to about ten entries over the first maps and holds there while the odds fall
    /// (lost games grow more frequent, and the balance swings more, towards the end). Set from runner
    /// campaigns over many seeds; on the second map the rule that a win pays back its entry already
    /// leaves a surplus.
    /// </summary>
    private const double OpeningSurplus = 1.0;
    private static readonly double[] SurplusByMap = [0.15, 0.00, 0.00, 0.18, 0.20, 0.14, 0.30, 0.12];

    public static int EconomyOf(int levelNumber) => levelNumber;

    /// <summary>
    /// The economies of the levels, in level order. A level never pays less than the one before, so
    /// where the surplus steps down (after the first levels, between maps) the earlier levels give way;
    /// a win must still pay back its entry, which may lift a reward and those after it.
    /// </summary>
    public static List<EconomyInfo> All(IReadOnlyList<LevelInfo> levels)
    {
        var cards = levels.Select(l => Shapes.All[l.LayoutFileNumber - 1].Cards.Count).ToList();
        var economies = levels.Select(l => Economy(l.LevelNumber)).ToList();
        for (var i = economies.Count - 2; i >= 0; i--)
            economies[i].CompletionReward = Math.Min(economies[i].CompletionReward, economies[i + 1].CompletionReward);
        for (var i = 0; i < economies.Count; i++)
        {
            var e = economies[i];
            e.CompletionReward = Math.Max(e.CompletionReward, WinPaysBack(-e.GameExpense, e.CardMatch, cards[i]));
            if (i > 0) e.CompletionReward = Math.Max(e.CompletionReward, economies[i - 1].CompletionReward);
        }
        return economies;
    }

    public static int EntryCost(int n) => Nice(n <= PowerUpLevel
        ? FirstEntry * Math.Pow((double)PowerUpLevelEntry / FirstEntry, (n - 1.0) / (PowerUpLevel - 1))
        : PowerUpLevelEntry + (LastEntry - PowerUpLevelEntry) * (n - PowerUpLevel) / (double)(LevelPlan.LevelCount - PowerUpLevel));

    private static EconomyInfo Economy(int n)
    {
        var cost = EntryCost(n);
        return new EconomyInfo
        {
            EconomyNumber = n,
            GameExpense = -cost,
            TimeGoal = 90 + (int)Math.Round(60.0 * (n - 1) / (LevelPlan.LevelCount - 1)),
            CardMatch = Nice(cost / 85.0),
            UnplayedCard = Nice(cost / 85.0),
            TimeGoalBonus = Math.Max(1, Nice(cost / 1000.0)),
            Undo = -Nice(cost / 20.0),
            AdditionalCard = -Nice(cost / 4.0),
            CompletionReward = Nice(cost * RewardShare(n)),
        };
    }

    /// <summary>
    /// The completion reward as a share of the entry cost: with odds p, a level takes 1/p entries and
    /// 1/p - 1 lost games, and its win pays the rest and the surplus.
    /// </summary>
    private static double RewardShare(int n)
    {
        var losses = 1 / LevelPlan.Target(n) - 1;
        var surplus = n < PowerUpLevel ? OpeningSurplus : SurplusByMap[LevelPlan.MapOf(n) - 1];
        return (1 + losses - WinWithoutReward - losses * LostGameShare + surplus) / (1 + BonusCardShare * (1 + losses));
    }

    /// <summary>A win with nothing but its cards and the completion reward still pays back a little more than the entry.</summary>
    private static int WinPaysBack(int cost, int cardMatch, int tableauCards) => Nice(cost * 1.03 - tableauCards * cardMatch);

    /// <summary>Rounds to a step that reads well at that size (1, 5, 10 or 50 coins).</summary>
    private static int Nice(double amount)
    {
        var step = amount < 20 ? 1 : amount < 100 ? 5 : amount < 1000 ? 10 : 50;
        return (int)(Math.Round(amount / step, MidpointRounding.AwayFromZero) * step);
    }
}
