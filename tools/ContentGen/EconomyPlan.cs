namespace Ferrok.Solitaire.ContentGen;

/// <summary>
/// One economy per ten levels. Per-card coins are a fortieth of the entry cost, so a lost game of
/// about two thirds of the cards pays back less than it cost, while a won game with its completion
/// reward pays back clearly more.
/// </summary>
public static class EconomyPlan
{
    public const int LevelsPerEconomy = 10;

    private static readonly int[] EntryCosts =
        [100, 150, 200, 300, 400, 500, 600, 700, 800, 1000, 1200, 1400, 1600, 1800, 2000, 2250, 2500, 2750, 3000, 3500];

    public static int EconomyOf(int levelNumber) => (levelNumber - 1) / LevelsPerEconomy + 1;

    public static List<EconomyInfo> All() => EntryCosts.Select((cost, i) => Economy(i + 1, cost)).ToList();

    private static EconomyInfo Economy(int number, int cost) => new()
    {
        EconomyNumber = number,
        GameExpense = -cost,
        TimeGoal = 90 + 3 * (number - 1),
        CardMatch = Nice(cost / 40.0),
        UnplayedCard = Nice(cost / 20.0),
        TimeGoalBonus = Math.Max(1, Nice(cost / 200.0)),
        Undo = -Nice(cost / 20.0),
        AdditionalCard = -Nice(cost / 4.0),
        CompletionReward = Nice(cost * 0.7),
    };

    /// <summary>Rounds to a step that reads well at that size (1, 5, 10 or 50 coins).</summary>
    private static int Nice(double amount)
    {
        var step = amount < 20 ? 1 : amount < 100 ? 5 : amount < 1000 ? 10 : 50;
        return (int)(Math.Round(amount / step, MidpointRounding.AwayFromZero) * step);
    }
}
