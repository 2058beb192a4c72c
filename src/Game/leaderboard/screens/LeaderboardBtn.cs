using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The menu's leaderboard button: each frame the season's time left and the arrow of the player's movement.</summary>
public sealed class LeaderboardBtn : Component
{
    public const float UpTurn = -90;
    public const float DownTurn = 90;

    public SceneObject? TimeRemaining { get; set; }
    public SceneObject? TimeRemaingTxt { get; set; }
    public SceneObject? ProgressArrow { get; set; }
    public Rgba ProgressUpColor { get; set; } = Rgba.Hex("#5CFF8A");
    public Rgba ProgressDownColor { get; set; } = Rgba.Hex("#FF4D6A");

    /// <summary>The leaderboard shown; the run's manager when not set.</summary>
    public LeaderboardManager? Manager { get; set; }

    public RankArrow Arrow { get; private set; }

    protected override void Update()
    {
        var leaderboard = LeaderboardScreens.Current(Manager);
        var now = GameManager.Clock.UtcNow;
        if (leaderboard?.LeaderboardSeason is not { } season || season.IsExpired(now))
        {
            SetArrow(RankArrow.Hidden);
            TimeRemaining?.SetActive(false);
            return;
        }
        // In the season's last minute there is nothing to write, and an empty pill would look broken.
        var left = SeasonTimeLeft.ButtonText(LeaderboardSeason.AsUtc(season.ExpirationDate) - now);
        TimeRemaining?.SetActive(left.Length > 0);
        if (TimeRemaingTxt != null) TimeRemaingTxt.Text = left;
        SetArrow(leaderboard.GetRankArrow());
    }

    protected override void OnCloned(ReferenceMap map)
    {
        TimeRemaining = map.Get(TimeRemaining);
        TimeRemaingTxt = map.Get(TimeRemaingTxt);
        ProgressArrow = map.Get(ProgressArrow);
    }

    private void SetArrow(RankArrow arrow)
    {
        Arrow = arrow;
        if (ProgressArrow == null) return;
        ProgressArrow.SetActive(arrow != RankArrow.Hidden);
        if (arrow == RankArrow.Hidden) return;
        ProgressArrow.LocalEuler = new Vector3(0, 0, arrow == RankArrow.Up ? UpTurn : DownTurn);
        ProgressArrow.Color = arrow == RankArrow.Up ? ProgressUpColor : ProgressDownColor;
    }

    /// <summary>Puts the time-left pill and the arrow on the menu's round button.</summary>
    public static LeaderboardBtn Decorate(SceneObject button)
    {
        var pill = UiFactory.Centred(button, "TimeRemaining", new Vector2(110, 45), new Vector2(130, 52), "Panel_Dark");
        var text = UiFactory.Label(pill, "TimeRemaingTxt", "", 32, Vector2.Zero, new Vector2(120, 46));
        text.Color = UiFactory.Gold;
        pill.SetActive(false);
        var arrow = UiFactory.Centred(button, "ProgressArrow", new Vector2(110, -15), new Vector2(56, 56), "Icon_Back");
        arrow.SetActive(false);
        return button.AddComponent(new LeaderboardBtn { TimeRemaining = pill, TimeRemaingTxt = text, ProgressArrow = arrow });
    }
}
