namespace Ferrok.Solitaire.ContentGen;

/// <summary>
/// The 200 levels of world 1. The first ten are small boards a new player clears nearly every time;
/// from there the share of games the level runner's bot wins falls evenly to under half on the last
/// map. Special cards come in with their tutorials (chains from 15, amplifiers (bombs) from 45,
/// moon cards from 75) and then recur on part of the levels; each level takes the layout whose
/// measured odds with its special cards come nearest the curve, not one of the last few used.
/// </summary>
public static class LevelPlan
{
    public const int LevelCount = 200;
    public const int LevelsPerMap = 25;
    public const int FirstChainLevel = 15;
    public const int FirstBombLevel = 45;
    public const int FirstMoonLevel = 75;

    /// <summary>Small boards with long draw piles, before (1-4) and after (5-9) the wild cards; level 10 brings a full board.</summary>
    private static readonly int[] OpeningLayouts = [13, 16, 13, 16, 15, 14, 13, 16, 15, 8];

    /// <summary>The small boards are the opening's only.</summary>
    private const int FirstSmallBoard = 13;

    private const double CurveStart = 0.90;
    private const double CurveEnd = 0.43;

    /// <summary>How many of the latest layouts a level does not repeat.</summary>
    private const int RecentLayouts = 3;

    /// <summary>A layout seen often on the latest levels counts as this much further from the curve per showing.</summary>
    private const int VarietyWindow = 15;
    private const double VarietyCost = 0.012;

    public static List<LevelInfo> All()
    {
        var levels = new List<LevelInfo>();
        for (var n = 1; n <= LevelCount; n++) levels.Add(Level(n, levels));
        return levels;
    }

    public static int MapOf(int levelNumber) => (levelNumber - 1) / LevelsPerMap + 1;

    /// <summary>The bot's win share the level aims at, from level 11 on.</summary>
    public static double Target(int n) =>
        CurveStart - (double)(n - OpeningLayouts.Length - 1) / (LevelCount - OpeningLayouts.Length - 1) * (CurveStart - CurveEnd);

    private static LevelInfo Level(int n, List<LevelInfo> before)
    {
        var level = new LevelInfo
        {
            LevelNumber = n,
            EconomyFileNumber = EconomyPlan.EconomyOf(n),
            BackgroundImage = $"Stage{MapOf(n):00}",
            HasBonusCard = n >= 2,
        };
        Chains(level, n);
        Bombs(level, n);
        Moons(level, n);
        level.LayoutFileNumber = n <= OpeningLayouts.Length ? OpeningLayouts[n - 1] : NearestLayout(level, before);
        return level;
    }

    private static int NearestLayout(LevelInfo level, List<LevelInfo> before)
    {
        var recent = before.TakeLast(RecentLayouts).Select(l => l.LayoutFileNumber).ToHashSet();
        var window = before.TakeLast(VarietyWindow).Select(l => l.LayoutFileNumber).ToList();
        var target = Target(level.LevelNumber);
        return Enumerable.Range(1, LayoutOdds.LayoutCount)
            .Where(layout => !recent.Contains(layout) && layout < FirstSmallBoard)
            .OrderBy(layout => Math.Abs(Odds(level, layout) - target) + VarietyCost * window.Count(l => l == layout))
            .First();
    }

    private static double Odds(LevelInfo level, int layout) =>
        LayoutOdds.WinShare(layout, level.LevelNumber, level.UseChain ? level.NumberOfChains : 0,
            level.UseBombs ? level.NumberOfBombs : 0, level.UseMoonCard);

    private static void Chains(LevelInfo level, int n)
    {
        level.UseChain = n >= FirstChainLevel && (n < 20 || (n < 45 ? n % 3 != 0 : n % 4 != 1));
        if (!level.UseChain) return;
        level.NumberOfChains = n < 20 ? 1 : n < 45 ? 1 + (n - 20) / 15 : Math.Min(4, 2 + (n - 45) / 50);
    }

    private static void Bombs(LevelInfo level, int n)
    {
        level.UseBombs = n >= FirstBombLevel && (n < 50 || n % 3 == 1);
        if (level.UseBombs) level.NumberOfBombs = n < 120 ? 1 : 2;
    }

    private static void Moons(LevelInfo level, int n) =>
        level.UseMoonCard = n >= FirstMoonLevel && (n < 80 || n % 4 == 3);
}
