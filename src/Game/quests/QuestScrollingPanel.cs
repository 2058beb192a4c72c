using System.Collections;
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The menu's list of the three active quests. Opening it fills the list, shows one row per quest
/// (starting the clock of each quest it shows for the first time) and saves; a row that reports a
/// collect pays the reward and brings a replacement, one that runs out brings a replacement unpaid.
/// </summary>
public sealed class QuestScrollingPanel : DialogPanelBase
{
    public const float RowScaleSeconds = 0.75f;
    public const float FirstRowDelay = 0.1f;
    public const float CollectedReplacementDelay = 2.5f;
    public const float ExpiredReplacementDelay = 4.5f;
    public const float RowGap = 20f;
    public const float CloseUpSeconds = 0.3f;

    private readonly List<QuestItemContainer> _rows = new();

    public QuestBoard Board { get; set; } = QuestBoard.ForGame();

    /// <summary>The scrolling list's content, under which the rows are laid out top to bottom.</summary>
    public SceneObject? ScrollContent { get; set; }

    /// <summary>Makes an (active) row under the given content.</summary>
    public Func<SceneObject, QuestItemContainer>? RowTemplate { get; set; }

    /// <summary>Where the collected coins fly to, and the canvas they fly over; found when the panel opens if not set.</summary>
    public SceneObject? CoinDestination { get; set; }
    public SceneObject? CoinCanvas { get; set; }

    /// <summary>The panel is showing its effect or filling its list: it does not close.</summary>
    public bool IsLoading { get; private set; }

    public IReadOnlyList<QuestItemContainer> Rows => _rows;

    public void ShowDialog()
    {
        if (IsShowing || GameManager.PlayCanvasOpen) return;
        ClearRows();
        IsLoading = true;
        base.Show();
        StartCoroutine(FillAfterShowEffect());
    }

    public override void Show() => ShowDialog();

    public void ClosePanel()
    {
        if (IsLoading || !IsShowing || IsClosing) return;
        base.Close();
    }

    public override void Close() => ClosePanel();

    /// <summary>Gone at once, filling or not: a game is starting.</summary>
    public void Dismiss()
    {
        if (Object.ActiveSelf) Object.SetActive(false);
    }

    public List<Quest> PopulateActiveQuests(int worldNumber) => Board.PopulateActiveQuests(GameManager.GetActiveQuests(), worldNumber);

    public Quest? GetNewQuest(int worldNumber) => Board.GetNewQuest(worldNumber);

    /// <summary>Pays the reward; a quest still on the list is replaced and the list saved.</summary>
    public void QuestCollected(int questNumber, int amount)
    {
        GameManager.AddScore(ScoreType.Reward, amount);
        Replace(questNumber, CollectedReplacementDelay);
    }

    /// <summary>Replaces an expired quest without paying.</summary>
    public void QuestExpired(int questNumber) => Replace(questNumber, ExpiredReplacementDelay);

    /// <summary>Adds a row for <paramref name="quest"/>, grown in after <paramref name="delay"/> seconds.</summary>
    public QuestItemContainer? PopulateScrollView(Quest quest, float delay)
    {
        if (RowTemplate == null || ScrollContent == null) return null;
        var row = RowTemplate(ScrollContent);
        try
        {
            row.SetQuest(this, quest, CoinDestination, CoinCanvas);
        }
        catch (Exception e)
        {
            Log.Error("The quest row could not show quest {0}: {1}", quest.QuestNumber, e);
        }
        _rows.Add(row);
        row.Object.LocalScale = Hidden;
        Tweens.ScaleTo(row.Object, Vector3.One, RowScaleSeconds, delay: delay, realTime: true);
        LayOutRows();
        return row;
    }

    /// <summary>A row that has gone away leaves the list; the rest close up.</summary>
    public void RowRemoved(QuestItemContainer row)
    {
        if (_rows.Remove(row)) LayOutRows();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsLoading = false;
        ClearRows();
    }

    private IEnumerator FillAfterShowEffect()
    {
        yield return Wait.RealSeconds(ShowEffectTime);
        FindCoinDestination();
        var active = PopulateActiveQuests(1);
        foreach (var quest in active) PopulateScrollView(quest, FirstRowDelay);
        GameManager.SetActiveQuests(active);
        GameManager.Save();
        IsLoading = false;
    }

    private void Replace(int questNumber, float delay)
    {
        Board.Use(GameManager.GetActiveQuests());
        var next = Board.Replace(questNumber, out var found);
        if (!found) return;
        if (next != null && IsShowing) PopulateScrollView(next, delay);
        GameManager.SetActiveQuests(Board.Active);
        GameManager.Save();
    }

    private void LayOutRows()
    {
        if (ScrollContent == null) return;
        var y = 0f;
        foreach (var row in _rows)
        {
            var height = row.Object.Size.Y;
            row.Object.AnchorMin = row.Object.AnchorMax = new Vector2(0.5f, 1f);
            row.Object.Pivot = new Vector2(0.5f, 1f);
            var target = new Vector3(0, -y, 0);
            // Rows already in place close up smoothly; a new row takes its place at once.
            if (row.Object.LocalScale == Hidden || row.Object.LocalPosition == target) row.Object.LocalPosition = target;
            else Tweens.MoveLocalTo(row.Object, target, CloseUpSeconds, realTime: true);
            y += height + RowGap;
        }
        ScrollContent.Size = new Vector2(ScrollContent.Size.X, Math.Max(0, y - RowGap));
    }

    private void ClearRows()
    {
        var rows = _rows.ToList();
        _rows.Clear();
        foreach (var row in rows.Where(r => Exists(r))) Scene?.Destroy(row.Object);
    }

    // The balance the player sees: the main menu's or the map's coin bar, whichever is up.
    private void FindCoinDestination()
    {
        if (Exists(CoinDestination) && CoinDestination!.ActiveInHierarchy) return;
        var balance = Scene.Canvas.Descendants().FirstOrDefault(o => o.Name == "CoinBalance" && o.ActiveInHierarchy);
        CoinDestination = balance?.Find("Coin") ?? balance;
        CoinCanvas ??= Object.Parent;
    }
}
