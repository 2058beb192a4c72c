using Ferrok.Solitaire;
using Ferrok.Solitaire.Model;

namespace Ferrok.LevelRunner;

/// <summary>The runner's player in memory: read from the profile's state once, written back when a run keeps it.</summary>
public static class RunnerPlayers
{
    /// <summary>A new player as a fresh profile loads it.</summary>
    public static ModelPlayer Fresh(RunnerProfile profile)
    {
        profile.Fresh(1, 0);
        return ModelPlayer.From(GameManager.Player);
    }

    /// <summary>Writes the player's counts into the profile's player and saves it.</summary>
    public static void Save(ModelPlayer from)
    {
        var p = GameManager.Player;
        p.Score = from.Score;
        p.FreeGames = from.FreeGames;
        p.WildCards = from.WildCards;
        p.RemoveCards = from.RemoveCards;
        p.CurrentLevel = from.CurrentLevel;
        p.CompletedLevel = from.CompletedLevel;
        p.GamesPlayed = from.GamesPlayed;
        p.GamesWon = from.GamesWon;
        p.SeenTutorials = from.SeenTutorials;
        GameManager.Save();
    }
}
