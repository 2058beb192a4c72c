using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// One row of the quest panel: the quest's description, reward, progress, time left and, once the
/// goal is met, the collect button. The row notices its quest running out and reports it once.
/// </summary>
public sealed class QuestItemContainer : Component
{
    public const float CollectedShrinkDelay = 1.5f;
    public const float CollectedRemoveDelay = 1.8f;
    public const float ExpiredShrinkDelay = 3f;
    public const float ExpiredRemoveDelay = 3.8f;
    public const float ShrinkSeconds = 1f;

    public SceneObject? Icon { get; set; }
    public RewardAnimation? IconReward { get; set; }
    public SceneObject? PayoutText { get; set; }
    public SceneObject? TitleText { get; set; }
    public SceneObject? TimeLeftText { get; set; }
    public SceneObject? ProgressText { get; set; }
    public Slider? ProgressBar { get; set; }
    public Button? CollectButton { get; set; }
    public SceneObject? ExpiredPicture { get; set; }

    public Quest? Quest { get; private set; }
    public QuestScrollingPanel? Panel { get; private set; }
    public bool Expired { get; private set; }
    public bool Collected { get; private set; }

    /// <summary>The expiry has been shown and reported.</summary>
    public bool ExpiryShown { get; private set; }

    public void SetQuest(QuestScrollingPanel parent, Quest quest, SceneObject? dest, SceneObject? objToParentTo)
    {
        Panel = parent;
        Quest = quest;
        if (!quest.HasStarted) quest.Start(GameManager.LocalNow);
        if (CollectButton != null)
        {
            CollectButton.Object.SetActive(false);
            CollectButton.Clicked += () => QuestButtonHandler(quest.QuestNumber);
        }
        IconReward?.SetConfig(dest, objToParentTo);
        var state = QuestRowState.Of(quest, GameManager.LocalNow);
        SetText(TitleText, state.Title);
        SetText(PayoutText, state.Payout);
        if (ProgressBar != null)
        {
            ProgressBar.MinValue = 0;
            ProgressBar.MaxValue = state.Total;
            ProgressBar.Value = state.Value;
        }
        Draw(state);
    }

    /// <summary>The time-left text now; marks the row expired once its quest has run out.</summary>
    public string GetRemainingTime()
    {
        if (Quest == null) return "";
        var state = QuestRowState.Of(Quest, GameManager.LocalNow);
        if (state.Expired) Expired = true;
        return state.TimeLeft;
    }

    public static string FormatPayAmountText(int rewardAmount) => QuestClock.FormatPayAmountText(rewardAmount);

    /// <summary>The collect button: pays once, however often it is pressed.</summary>
    public void QuestButtonHandler(int questNumber)
    {
        if (Collected || Quest == null || Expired) return;
        Collected = true;
        CollectButton?.Object.SetActive(false);
        if (IconReward != null) StartCoroutine(IconReward.FromTo());
        Panel?.QuestCollected(questNumber, Quest.RewardAmount);
        Leave(CollectedShrinkDelay, CollectedRemoveDelay);
    }

    public void QuestExpired()
    {
        if (Quest == null || Collected || ExpiryShown) return;
        ExpiryShown = true;
        ExpiredPicture?.SetActive(true);
        CollectButton?.Object.SetActive(false);
        Panel?.QuestExpired(Quest.QuestNumber);
        Leave(ExpiredShrinkDelay, ExpiredRemoveDelay);
    }

    protected override void Update()
    {
        if (Quest == null || Collected || ExpiryShown) return;
        Draw(QuestRowState.Of(Quest, GameManager.LocalNow));
        if (Expired) QuestExpired();
    }

    /// <summary>What changes while the row is up: the progress text, the time left and the collect button.</summary>
    private void Draw(QuestRowState state)
    {
        SetText(ProgressText, state.Progress);
        SetText(TimeLeftText, state.TimeLeft);
        if (state.Expired) Expired = true;
        if (CollectButton != null && CollectButton.Object.ActiveSelf != state.CanCollect) CollectButton.Object.SetActive(state.CanCollect);
    }

    protected override void OnDestroy() => Panel?.RowRemoved(this);

    private void Leave(float shrinkDelay, float removeDelay)
    {
        Tweens.ScaleTo(Object, DialogPanelBase.Hidden, ShrinkSeconds, delay: shrinkDelay, realTime: true);
        Scene.Destroy(Object, removeDelay);
    }

    private static void SetText(SceneObject? target, string text)
    {
        if (target != null) target.Text = text;
    }
}
