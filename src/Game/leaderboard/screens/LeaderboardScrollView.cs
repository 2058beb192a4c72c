using System.Globalization;
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The season's standings. Opening starts a refresh and the view watches the manager's season every
/// frame: the lines are filled once a season is there (none for a season that ended, which shows when
/// the next one starts), and a refresh that ends with no season at all leaves a quiet offline notice.
/// While the player's own line is out of sight, a copy of it stays pinned to the edge it left by.
/// </summary>
public sealed class LeaderboardScrollView : DialogPanelBase
{
    public const string LoadingCaption = "Loading...";
    public const string OfflineCaption = "Offline";
    public const string OfflineDetail = "The leaderboard cannot be reached right now. Your points are kept and count as soon as you are back online.";
    public const string EmptyCaption = "No scores yet this season. Win a level to be the first!";
    public const string RefreshCaption = "Refresh Leaderboard to start";
    public const string StartsInCaption = "Leaderboard starts in {0}";
    public const float LineHeight = 150;
    public const float ContentMargin = 100;

    private readonly List<LeaderboardItemContainer> _lines = new();
    private LeaderboardSeason? _leaderboardSeason;
    private bool _hasDownloaded;
    private Task? _request;

    public SceneObject? ScrollContent { get; set; }
    public ScrollView? Scroll { get; set; }
    public SceneObject? TimeText { get; set; }

    /// <summary>The double boost's offer, hidden once the season shown has ended.</summary>
    public SceneObject? BoostPanelBackgroundImage { get; set; }

    /// <summary>The pill behind the time left, hidden while there is no season.</summary>
    public SceneObject? TimeBar { get; set; }
    public SceneObject? NotifcationText { get; set; }

    /// <summary>The loading notice, which becomes the offline notice when the refresh ends with nothing.</summary>
    public SceneObject? LoadingImage { get; set; }

    /// <summary>The column headings, shown only over standings.</summary>
    public SceneObject? ColumnHeadings { get; set; }

    /// <summary>The box that tells the leaderboard is out of reach, in place of the standings.</summary>
    public SceneObject? OfflineNotice { get; set; }

    public Func<SceneObject, LeaderboardItemContainer>? LineTemplate { get; set; }

    /// <summary>The leaderboard shown; the run's manager when not set.</summary>
    public LeaderboardManager? Manager { get; set; }

    public IReadOnlyList<LeaderboardItemContainer> Lines => _lines;
    public LeaderboardItemContainer? PlayerLine => _lines.FirstOrDefault(l => l.IsPlayer);

    /// <summary>The copy of the player's line pinned to the viewport's edge; null without a line of the player.</summary>
    public LeaderboardItemContainer? PinnedPlayerLine => _playerOffScreenItem;

    private LeaderboardItemContainer? _playerOffScreenItem;
    public bool IsOffline => !_hasDownloaded && LoadingImage?.Text == OfflineCaption;

    private LeaderboardManager? Leaderboard => LeaderboardScreens.Current(Manager);

    public override void Show()
    {
        if (IsShowing && !IsClosing) return;
        ClearLines();
        _hasDownloaded = false;
        _leaderboardSeason = null;
        SetLoading(LoadingCaption);
        Show(OfflineNotice, false);
        Show(ColumnHeadings, true);
        Show(NotifcationText, false);
        Show(BoostPanelBackgroundImage, true);
        base.Show();
        if (!IsShowing) return;
        _request = Leaderboard?.GetLeaderboard();
    }

    public void ClosePanel()
    {
        if (IsClosing) return;
        Close();
    }

    protected override void Update()
    {
        if (!IsShowing || IsClosing) return;
        TakeSeason();
        Show(TimeBar, _leaderboardSeason != null);
        if (_leaderboardSeason == null)
        {
            SetText(TimeText, "");
            return;
        }
        ShowTimeLeft(_leaderboardSeason, GameManager.Clock.UtcNow);
        PinPlayerLine();
    }

    /// <summary>
    /// Hides the pinned copy while the player's line lies wholly inside the viewport; otherwise pins it
    /// to the top edge when the line is above the view and to the bottom edge when it is below.
    /// </summary>
    private void PinPlayerLine()
    {
        if (_playerOffScreenItem is not { } copy || PlayerLine is not { } line || ScrollContent == null || Scroll == null) return;
        var y = ScrollContent.LocalPosition.Y;
        var h = Scroll.Object.Size.Y;
        var p = -line.Object.LocalPosition.Y;
        var margin = copy.Object.Size.Y / 2;
        var above = p < y + margin;
        var below = p > y + h - margin;
        copy.Object.SetActive(above || below);
        if (!above && !below) return;
        var c = h / 2 - margin;
        copy.Object.LocalPosition = new Vector3(0, above ? c : -c, 0);
    }

    private void TakeSeason()
    {
        if (_hasDownloaded) return;
        if (Leaderboard?.LeaderboardSeason is { } season)
        {
            _hasDownloaded = true;
            _leaderboardSeason = season;
            Show(LoadingImage, false);
            if (season.IsExpired(GameManager.Clock.UtcNow)) return;
            Populate(season);
            if (_lines.Count == 0) SetLoading(EmptyCaption);
            return;
        }
        if (Leaderboard == null || _request is { IsCompleted: true }) ShowOffline();
    }

    private void ShowOffline()
    {
        SetLoading(OfflineCaption);
        Show(LoadingImage, OfflineNotice == null);
        Show(OfflineNotice, true);
        Show(ColumnHeadings, false);
    }

    private void ShowTimeLeft(LeaderboardSeason season, DateTime now)
    {
        var left = (LeaderboardSeason.AsUtc(season.ExpirationDate) - now).TotalSeconds;
        if (left > 0)
        {
            Show(NotifcationText, false);
            SetText(TimeText, TextHelper.SecondsToTimeWithDay(left));
            return;
        }
        Show(NotifcationText, true);
        Show(BoostPanelBackgroundImage, false);
        SetText(TimeText, TextHelper.SecondsToTimeWithDay(0));
        var toNext = (LeaderboardSeason.AsUtc(season.NextSeasonStartDate) - now).TotalSeconds;
        SetText(NotifcationText, toNext <= 0
            ? RefreshCaption
            : string.Format(CultureInfo.InvariantCulture, StartsInCaption, TextHelper.SecondsToTime((int)Math.Ceiling(toNext), true)));
    }

    private void Populate(LeaderboardSeason season)
    {
        if (ScrollContent == null || LineTemplate == null) return;
        var me = Leaderboard?.GetUserId();
        foreach (var item in season.LeaderboardItems ?? new List<LeaderboardItemInfo>())
        {
            if (item == null) continue;
            var line = LineTemplate(ScrollContent);
            var name = LeaderboardNames.ForDisplay(item.Name);
            line.SetItemInfo(item.Rank, name, item.Score, item.Prize, me != null && item.UserId == me);
            line.Object.Name = name;
            line.Object.LocalPosition = new Vector3(0, -LineCentre(_lines.Count), 0);
            _lines.Add(line);
            if (line.IsPlayer && _playerOffScreenItem == null) _playerOffScreenItem = PinnedCopy(item, name);
        }
        ScrollContent.Size = new Vector2(ScrollContent.Size.X, LineHeight * _lines.Count + ContentMargin);
        ScrollContent.LocalPosition = new Vector3(0, FirstShownOffset(), 0);
    }

    /// <summary>How far down the content line <paramref name="index"/>'s centre lies.</summary>
    public static float LineCentre(int index) => ContentMargin / 2 + LineHeight * (index + 0.5f);

    // The view opens on whole lines, the one above the player's at the top, so no line is cut at the top edge.
    private float FirstShownOffset()
    {
        if (PlayerLine is not { } player || Scroll == null || ScrollContent == null) return 0;
        var first = Math.Max(0, _lines.IndexOf(player) - 1);
        if (first == 0) return 0;
        var furthest = Math.Max(0, ScrollContent.Size.Y - Scroll.Object.Size.Y);
        var whole = (float)Math.Floor((furthest - ContentMargin / 2) / LineHeight);
        return ContentMargin / 2 + LineHeight * Math.Min(first, Math.Max(0, whole));
    }

    /// <summary>A second, hidden line of the player's, a child of the viewport as wide as it, centred on it.</summary>
    private LeaderboardItemContainer? PinnedCopy(LeaderboardItemInfo item, string name)
    {
        if (Scroll == null || LineTemplate == null) return null;
        var copy = LineTemplate(Scroll.Object);
        copy.SetItemInfo(item.Rank, name, item.Score, item.Prize, true);
        var box = copy.Object;
        box.Name = "PlayerOffScreenItem";
        box.AnchorMin = box.AnchorMax = box.Pivot = new Vector2(0.5f, 0.5f);
        box.Size = new Vector2(Scroll.Object.Size.X, box.Size.Y);
        box.LocalPosition = Vector3.Zero;
        box.SetActive(false);
        return copy;
    }

    private void ClearLines()
    {
        foreach (var line in _lines) Object.Scene?.Destroy(line.Object);
        _lines.Clear();
        if (_playerOffScreenItem != null) Object.Scene?.Destroy(_playerOffScreenItem.Object);
        _playerOffScreenItem = null;
    }

    private void SetLoading(string caption)
    {
        Show(LoadingImage, true);
        SetText(LoadingImage, caption);
    }

    private static void Show(SceneObject? target, bool shown) => target?.SetActive(shown);

    private static void SetText(SceneObject? target, string text)
    {
        if (target != null) target.Text = text;
    }
}
