namespace Ferrok.Solitaire;

/// <summary>How a confirmation of the name change ended.</summary>
public enum NameChangeOutcome
{
    Changed,
    InsufficientFunds,

    /// <summary>No name waits for confirmation (already confirmed, or none offered): nothing is charged.</summary>
    Ignored,
}

/// <summary>
/// The name change's confirmation: the name the service accepted waits here until the player
/// confirms; the first confirmation takes it, charges the coins once and tells the leaderboard,
/// so a second press while the dialog closes charges nothing.
/// </summary>
public sealed class NameChangeConfirmation
{
    public const int Cost = 1000;
    public const string UserSource = "User";
    public const string AnalyticsEvent = "NameChange";

    private readonly Action<string, string> _tellLeaderboard;
    private string? _pending;

    public NameChangeConfirmation(Action<string, string> tellLeaderboard) => _tellLeaderboard = tellLeaderboard;

    public string? PendingName => _pending;

    /// <summary>The service accepted <paramref name="name"/>: it waits for the player's confirmation.</summary>
    public void Offer(string name) => _pending = name;

    public void Cancel() => _pending = null;

    public NameChangeOutcome Confirm()
    {
        if (_pending is not { } name) return NameChangeOutcome.Ignored;
        var player = GameManager.Player;
        if (player.Score < Cost) return NameChangeOutcome.InsufficientFunds;
        _pending = null;
        GameManager.AddScore(ScoreType.Reward, -Cost);
        player.DisplayName = name;
        player.DisplayNameSource = UserSource;
        _tellLeaderboard(name, UserSource);
        GameManager.SavePlayer();
        GameManager.AnalyticsLogEvent(AnalyticsEvent);
        return NameChangeOutcome.Changed;
    }
}
