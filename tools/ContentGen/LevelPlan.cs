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

    /// <summary>
    /// The first levels show the shapes one by one, easy ones first (there are no wild cards before
    /// level 5); the classic three peaks come back often.
    /// </summary>
    private static readonly int[] OpeningLayouts = [8, 1, 8, 1, 11, 3, 5, 1, 6, 7, 2, 9, 12, 4];

    /// <summary>The twelve layouts from the one most games clear to the one fewest clear (measured with the level runner's bot).</summary>
    private static readonly int[] LayoutsByDifficulty = [1, 8, 5, 6, 11, 3, 7, 9, 12, 4, 2, 10];

    /// <summary>Steps around the level's difficulty, so neighbouring levels differ and every map mixes easy and hard boards.</summary>
    private static readonly int[] DifficultySpread = [-2, 1, -1, 3, 0, -3, 2, -1, 1, -2, 0, 2];

    private const double FirstRotationDifficulty = 3.0;
    private const double LastRotationDifficulty = 9.0;

    public static List<LevelInfo> All() => Enumerable.Range(1, LevelCount).Select(Level).ToList();

    public static int MapOf(int levelNumber) => (levelNumber - 1) / LevelsPerMap + 1;

    private static LevelInfo Level(int n)
    {
        var level = new LevelInfo
        {
            LevelNumber = n,
            LayoutFileNumber = n <= OpeningLayouts.Length ? OpeningLayouts[n - 1] : RotationLayout(n),
            EconomyFileNumber = EconomyPlan.EconomyOf(n),
            BackgroundImage = $"Stage{MapOf(n):00}",
            HasBonusCard = n >= 2,
        };
        Chains(level, n);
        Bombs(level, n);
        Moons(level, n);
        return level;
    }

    /// <summary>From level 15 the layout follows a difficulty that climbs evenly up to the last level.</summary>
    private static int RotationLayout(int n)
    {
        var first = OpeningLayouts.Length + 1;
        var progress = (double)(n - first) / (LevelCount - first);
        var centre = FirstRotationDifficulty + progress * (LastRotationDifficulty - FirstRotationDifficulty);
        var index = (int)Math.Round(centre + DifficultySpread[(n - first) % DifficultySpread.Length]);
        return LayoutsByDifficulty[Math.Clamp(index, 0, LayoutsByDifficulty.Length - 1)];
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
