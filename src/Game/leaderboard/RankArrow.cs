namespace Ferrok.Solitaire;

/// <summary>The leaderboard button's arrow: the player's movement in the standings since the last recorded result.</summary>
public enum RankArrow
{
    Hidden,
    Up,
    Down,
}

public static class RankMovement
{
    /// <summary>
    /// Up when the place improved, down when it worsened, hidden when it stayed or nothing was recorded
    /// before (a previous place of 0 or −1). Dropping out of the standings (−1 now) counts as worse than any place.
    /// </summary>
    public static RankArrow Of(int previousRank, int currentRank)
    {
        if (previousRank <= 0 || currentRank == previousRank) return RankArrow.Hidden;
        if (currentRank <= 0) return RankArrow.Down;
        return currentRank < previousRank ? RankArrow.Up : RankArrow.Down;
    }
}
