namespace Ferrok.Solitaire.ContentGen;

/// <summary>
/// The 200 levels of world 1. Special cards come in with their tutorials: bonus cards from level 2,
/// chains from 15, amplifiers (bombs) from 45, moon cards from 75; after each first run of five
/// levels the feature recurs on part of the levels and grows slowly.
/// </summary>
public static class LevelPlan
{
    public const int LevelCount = 200;
    public const int LevelsPerMap = 25;
    public const int FirstChainLevel = 15;
    public const int FirstBombLevel = 45;
    public const int FirstMoonLevel = 75;

    /// <summary>The first levels show the shapes one by one; the classic three peaks come back often.</summary>
    private static readonly int[] OpeningLayouts = [1, 1, 1, 2, 1, 3, 4, 1, 5, 2, 6, 7, 3, 8];

    /// <summary>From level 15 the twelve layouts rotate in an order that keeps neighbours different.</summary>
    private static readonly int[] LayoutRotation = [1, 9, 4, 11, 2, 12, 5, 8, 3, 10, 6, 7];

    public static List<LevelInfo> All() => Enumerable.Range(1, LevelCount).Select(Level).ToList();

    public static int MapOf(int levelNumber) => (levelNumber - 1) / LevelsPerMap + 1;

    private static LevelInfo Level(int n)
    {
        var level = new LevelInfo
        {
            LevelNumber = n,
            LayoutFileNumber = n <= OpeningLayouts.Length ? OpeningLayouts[n - 1] : LayoutRotation[(n - 15) % LayoutRotation.Length],
            EconomyFileNumber = EconomyPlan.EconomyOf(n),
            BackgroundImage = $"Stage{MapOf(n):00}",
            HasBonusCard = n >= 2,
        };
        Chains(level, n);
        Bombs(level, n);
        Moons(level, n);
        return level;
    }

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
