using Ferrok.Engine;
using Ferrok.Solitaire.Model;

namespace Ferrok.Solitaire;

/// <summary>
/// The deal of a day: the UTC date alone picks the level (from the tour's levels) and the seed, so every
/// player gets the same board and draw pile. Seeds are tried in a fixed order until the solver shows one
/// winnable; the numbers come from a fixed mixing function of the day's number, the same on every machine.
/// </summary>
public static class DailyDeal
{
    /// <summary>Seeds tried on a level before the day moves to another level; levels tried before the last seed is kept.</summary>
    public const int SeedsPerLevel = 24;
    public const int MostLevels = 8;

    /// <summary>Positions the solver may look at per seed tried: the same count, so the same verdict, everywhere.</summary>
    public const int NodeBudget = 200_000;

    /// <summary>The day's code, among the levels 1 to <paramref name="levelCount"/> that <paramref name="setupFor"/> reads.</summary>
    public static DealCode For(DateOnly day, int levelCount, Func<int, GameSetup> setupFor)
    {
        var number = (ulong)day.DayNumber;
        var code = default(DealCode);
        // Some levels rarely deal a board the solver can show winnable: after a few seeds the day tries another level.
        for (var tried = 0; tried < MostLevels; tried++)
        {
            var level = 1 + (int)(Mix(number, (ulong)(tried * (SeedsPerLevel + 1))) % (ulong)Math.Max(1, levelCount));
            var setup = setupFor(level);
            for (var k = 1; k <= SeedsPerLevel; k++)
            {
                code = new DealCode(level, (int)(Mix(number, (ulong)(tried * (SeedsPerLevel + 1) + k)) % DealCode.SeedCount));
                if (IsWinnable(setup, code)) return code;
            }
        }
        return code;
    }

    /// <summary>The deal dealt for a fresh player (no wild or solo cards beside it) and handed to the solver.</summary>
    public static bool IsWinnable(GameSetup setup, DealCode code)
    {
        var player = new ModelPlayer { CurrentLevel = code.Level, CompletedLevel = code.Level - 1, Score = 1_000_000 };
        var model = new GameModel(setup, player, new RandomSource(0));
        model.Deal(0, code.Seed);
        return DealSolver.Solve(SolverDealAdapter.FromModel(model), NodeBudget).IsWinnable;
    }

    // SplitMix64's finaliser over the day and the try: unsigned arithmetic, no hash of the runtime's.
    private static ulong Mix(ulong day, ulong k)
    {
        var z = unchecked(day * 0x9E3779B97F4A7C15UL + (k + 1) * 0xD1B54A32D192ED03UL);
        z = unchecked((z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL);
        z = unchecked((z ^ (z >> 27)) * 0x94D049BB133111EBUL);
        return z ^ (z >> 31);
    }
}
