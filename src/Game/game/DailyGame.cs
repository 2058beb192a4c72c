using Ferrok.Solitaire.Model;

namespace Ferrok.Solitaire;

/// <summary>
/// What the controller needs to know of a day's deal: which day and deal it is, whether it counts (the
/// day's first play), and the player's own level and progress, set aside while the deal's level is played
/// and put back at its end, so a day's deal never moves the player along the tour.
/// </summary>
public sealed class DailyGame
{
    public DailyGame(DateOnly day, DealCode code, bool counts)
    {
        Day = day;
        Code = code;
        Counts = counts;
    }

    public DateOnly Day { get; }
    public DealCode Code { get; }

    /// <summary>The day's first play: its result is recorded and sent. A replay's is not.</summary>
    public bool Counts { get; private set; }

    public int KeptCurrentLevel { get; private set; }
    public int KeptCompletedLevel { get; private set; }

    /// <summary>The player's levels set aside and the deal's level made current.</summary>
    public void Begin(PlayerInfo player)
    {
        KeptCurrentLevel = player.CurrentLevel;
        KeptCompletedLevel = player.CompletedLevel;
        player.CurrentLevel = Code.Level;
    }

    /// <summary>The player's levels as they were before the deal.</summary>
    public void Restore(PlayerInfo player)
    {
        player.CurrentLevel = KeptCurrentLevel;
        player.CompletedLevel = KeptCompletedLevel;
    }

    /// <summary>The result is recorded: a further play of the same deal is a replay.</summary>
    public void Recorded() => Counts = false;

    public SavedDaily ToSaved() => new(DailyRecord.DayText(Day), Code.Seed, Counts, KeptCurrentLevel, KeptCompletedLevel);

    /// <summary>The day's deal of a saved game, as it was when saved; null when the save names no day.</summary>
    public static DailyGame? FromSaved(SavedDaily? saved, int level)
    {
        if (saved == null || DailyRecord.ParseDay(saved.Day) is not { } day || saved.Seed is < 0 or >= DealCode.SeedCount) return null;
        return new DailyGame(day, new DealCode(level, saved.Seed), saved.Counts)
        {
            KeptCurrentLevel = Math.Max(1, saved.KeptCurrentLevel),
            KeptCompletedLevel = Math.Max(0, saved.KeptCompletedLevel),
        };
    }
}
