/*
 * Holds a game's own changeable copy of profile figures, so play can alter them without writing to
 * the PlayerInfo they came from. New and From both fill it through Take, which copies one way
 * only. PowerUpStock and TakePowerUp each map a power-up to its counter, and the two mappings must
 * agree case by case.
 */
namespace Ferrok.Solitaire.Model;

/// <summary>The parts of the player's profile a game reads and changes, held in memory.</summary>
public sealed class ModelPlayer
{
    public int Score { get; set; }
    public int FreeGames { get; set; }
    public int WildCards { get; set; }
    public int RemoveCards { get; set; }
    public int CurrentLevel { get; set; } = 1;
    public int CompletedLevel { get; set; }
    public int GamesPlayed { get; set; }
    public int GamesWon { get; set; }
    public Tutorials SeenTutorials { get; set; }
    public int FlipCardsPowerup { get; set; }
    public int TimesTwoPowerup { get; set; }
    public int RemoveChainPowerup { get; set; }
    public int RemoveRedOrBlackCards { get; set; }
    public int RemoveMoonCards { get; set; }
    public int AddTime { get; set; }
    public int RemoveBombs { get; set; }

    /// <summary>
    /// The clone is shallow: the int counters become independent, but a list added to this class
    /// would be shared by both copies.
    /// </summary>
    public ModelPlayer Copy() => (ModelPlayer)MemberwiseClone();

    /// <summary>A new player's profile.</summary>
    public static ModelPlayer New() => From(PlayerLoadRules.NewPlayer());

    public static ModelPlayer From(PlayerInfo p)
    {
        var player = new ModelPlayer();
        player.Take(p);
        return player;
    }

    /// <summary>The profile's figures, as they stand now.</summary>
    public void Take(PlayerInfo p)
    {
        // Figures are overwritten, not added, so a repeated call just refreshes them; a new
        // property needs its line here, or From leaves it at its default.
        Score = p.Score;
        FreeGames = p.FreeGames;
        WildCards = p.WildCards;
        RemoveCards = p.RemoveCards;
        CurrentLevel = p.CurrentLevel;
        CompletedLevel = p.CompletedLevel;
        GamesPlayed = p.GamesPlayed;
        GamesWon = p.GamesWon;
        SeenTutorials = p.SeenTutorials;
        FlipCardsPowerup = p.FlipCardsPowerup;
        TimesTwoPowerup = p.TimesTwoPowerup;
        RemoveChainPowerup = p.RemoveChainPowerup;
        RemoveRedOrBlackCards = p.RemoveRedOrBlackCards;
        RemoveMoonCards = p.RemoveMoonCards;
        AddTime = p.AddTime;
        RemoveBombs = p.RemoveBombs;
    }

    /// <summary>
    /// Reds and blacks draw on one counter, and a value without its own case reads the bomb stock.
    /// </summary>
    public int PowerUpStock(PowerUpTypes powerUp) => powerUp switch
    {
        PowerUpTypes.FlipAllCards => FlipCardsPowerup,
        PowerUpTypes.DoubleScore => TimesTwoPowerup,
        PowerUpTypes.RemoveChains => RemoveChainPowerup,
        PowerUpTypes.RemoveReds or PowerUpTypes.RemoveBlacks => RemoveRedOrBlackCards,
        PowerUpTypes.RemoveMoon => RemoveMoonCards,
        PowerUpTypes.AddTime => AddTime,
        _ => RemoveBombs,
    };

    /// <summary>
    /// Lowers the counter that PowerUpStock reads: with RemoveRedOrBlackCards at 3, taking
    /// RemoveReds leaves 2 for RemoveBlacks as well.
    /// </summary>
    public void TakePowerUp(PowerUpTypes powerUp)
    {
        switch (powerUp)
        {
            case PowerUpTypes.FlipAllCards: FlipCardsPowerup--; break;
            case PowerUpTypes.DoubleScore: TimesTwoPowerup--; break;
            case PowerUpTypes.RemoveChains: RemoveChainPowerup--; break;
            case PowerUpTypes.RemoveReds or PowerUpTypes.RemoveBlacks: RemoveRedOrBlackCards--; break;
            case PowerUpTypes.RemoveMoon: RemoveMoonCards--; break;
            case PowerUpTypes.AddTime: AddTime--; break;
            default: RemoveBombs--; break;
        }
    }
}
