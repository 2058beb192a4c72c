/*
 * Each frame compares the balance with the last settled amount and, while they differ, writes a
 * value interpolated between the two over pointAnimDurationSec, after first refreshing the boost
 * countdown.
 */
using System.Globalization;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The coin counter of the top bar: rolls towards the balance and shows the leaderboard boost's time left.</summary>
public sealed class HudUpdate : Component
{
    public SceneObject? HUDText { get; set; }
    public SceneObject? BoostTimeText { get; set; }
    public SceneObject? BoostArea { get; set; }
    /// <summary>
    /// Start of the current roll; it changes only when the roll ends, so a balance that moves
    /// midway shifts the target, not the start.
    /// </summary>
    public int previousScore { get; set; }
    public float pointAnimDurationSec { get; set; } = 1.5f;
    public float pointAnimTimer { get; set; }

    protected override void Start()
    {
        // Starting at the current balance keeps the counter from rolling up from 0.
        if (GameManager.Player != null) previousScore = GameManager.ShownScore;
    }

    protected override void OnCloned(ReferenceMap map)
    {
        HUDText = map.Get(HUDText);
        BoostTimeText = map.Get(BoostTimeText);
        BoostArea = map.Get(BoostArea);
    }

    protected override void Update()
    {
        var player = GameManager.Player;
        if (player == null || !Exists(HUDText)) return;
        ShowBoost(player);
        var balance = GameManager.ShownScore;
        if (balance == previousScore)
        {
            HUDText!.Text = AmountText.Of(balance);
            pointAnimTimer = 0;
            return;
        }
        pointAnimTimer += Clock.DeltaTime;
        var t = pointAnimTimer / pointAnimDurationSec;
        // From 100 to 400 at 0.75 of 1.5 seconds, t is 0.5 and 250 shows; the cap at 1 prevents
        // overshoot.
        var shown = previousScore + (int)((balance - (double)previousScore) * Math.Min(t, 1f));
        HUDText!.Text = AmountText.Of(shown);
        if (t < 1) return;
        pointAnimTimer = 0.5f;
        previousScore = balance;
    }

    private void ShowBoost(PlayerInfo player)
    {
        var left = player.LBDoubleBoostEndTime - GameManager.LocalNow;
        var running = left > TimeSpan.Zero;
        if (Exists(BoostArea)) BoostArea!.SetActive(running);
        if (!running || !Exists(BoostTimeText)) return;
        // Total hours, so 26 hours left reads 26:00:00 instead of wrapping at a day.
        BoostTimeText!.Text = string.Format(CultureInfo.InvariantCulture, "{0:D1}:{1:D2}:{2:D2}", (int)left.TotalHours, left.Minutes, left.Seconds);
    }
}
