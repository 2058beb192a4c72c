using System.Collections;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The menu's reward dialogs: the daily gift panel and the reward chest of the level map.</summary>
public sealed partial class MenuManager
{
    public const float DailyRewardDelay = 0.5f;

    /// <summary>The daily gift panel, built the first time it opens.</summary>
    public DialogSlot<ReturnPrizeView>? DailyRewardGiftMenu { get; set; }

    /// <summary>The chest's opening dialog, built the first time a chest is opened.</summary>
    public DialogSlot<RewardChestView>? RewardChestPanel { get; set; }

    /// <summary>The chest standing on the level map.</summary>
    public RewardChestOnMap? MapChest { get; set; }

    /// <summary>The main menu's daily rewards button; nothing while the play dialog is open.</summary>
    public void ShowDailyRewards()
    {
        if (GameManager.PlayCanvasOpen) return;
        AudioHelper.PlaySoundFX(mainMenuButtonPress);
        if (DailyRewardGiftMenu == null) ComingSoon("Daily Rewards");
        else DailyRewardGiftMenu.Show();
    }

    /// <summary>The chest dialog, opened by the map once the chest's lid is up.</summary>
    public void ShowRewardChestDialog() => RewardChestPanel?.Show();

    // At the scene's start: the panel opens by itself half a second later when a gift waits.
    private void ShowDailyRewardIfDue()
    {
        var player = GameManager.Player;
        if (player.ReturnPrizeEligibleDate >= GameManager.LocalNow || player.CompletedLevel <= 1) return;
        if (!TutorialBits.HasSeen(player.SeenTutorials, TutorialTypes.RewardScreen)) return;
        StartCoroutine(ShowDailyRewardAfter(DailyRewardDelay));
    }

    private IEnumerator ShowDailyRewardAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        // Not over the play dialog, nor over a game the developer option started at once.
        if (GameManager.PlayCanvasOpen || IsShown(GameUI) || DailyRewardGiftMenu == null) yield break;
        DailyRewardGiftMenu.Show();
    }
}
