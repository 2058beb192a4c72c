namespace Ferrok.Leaderboard.Seasons;

/// <summary>One season: its id, its start and its end, which is also the next season's start.</summary>
public sealed record Season(string Id, DateTime Start, DateTime End)
{
    public DateTime NextStart => End;
}
