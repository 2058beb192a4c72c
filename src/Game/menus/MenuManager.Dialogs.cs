using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The menu's dialogs. The leaderboard's panel shows a "Coming soon" notice until it comes.
/// </summary>
public sealed partial class MenuManager
{
    /// <summary>The notice of features still to come (and of messages such as the share text).</summary>
    public NoticeDialog? ComingSoonDialog { get; set; }

    public NoticeDialog? InsufficientFundsDialog { get; set; }

    /// <summary>Shows the share text and links that cannot be opened.</summary>
    public NoticeDialog? MessageDialog { get; set; }

    public NoticeDialog? rateGamePopup { get; set; }

    /// <summary>The quest panel, built the first time it opens.</summary>
    public DialogSlot<QuestScrollingPanel>? QuestsPanel { get; set; }

    /// <summary>The season's standings, built the first time they open.</summary>
    public DialogSlot<LeaderboardScrollView>? LeaderboardPanel { get; set; }

    /// <summary>The end-of-season and new-season dialogs the leaderboard opens.</summary>
    public LeaderboardDialogs? LeaderboardDialogs { get; set; }

    public void ShowQuestDialog(bool state)
    {
        if (QuestsPanel == null)
        {
            ListDialog(state, "Quests", "BtnQuest");
            return;
        }
        if (state)
        {
            if (GameManager.PlayCanvasOpen) return;
            GameManager.AnalyticsLogEvent("BtnQuest");
            AudioHelper.PlaySoundFX(mainMenuButtonPress);
            QuestsPanel.Show();
            return;
        }
        AudioHelper.PlaySoundFX(tombStoneClickAudio);
        QuestsPanel.Built?.ClosePanel();
    }

    public void ShowInventoryDialog(bool state)
    {
        if (!state)
        {
            InventoryPanel?.Close();
            return;
        }
        if (GameManager.PlayCanvasOpen) return;
        AudioHelper.PlaySoundFX(mainMenuButtonPress);
        InventoryPanel?.Show();
    }

    public void ShowLeaderboardDialog(bool state)
    {
        if (LeaderboardPanel == null)
        {
            ListDialog(state, "Leaderboard", "BtnLeaderboard");
            return;
        }
        if (state)
        {
            if (GameManager.PlayCanvasOpen) return;
            GameManager.AnalyticsLogEvent("BtnLeaderboard");
            AudioHelper.PlaySoundFX(mainMenuButtonPress);
            LeaderboardPanel.Show();
            return;
        }
        AudioHelper.PlaySoundFX(tombStoneClickAudio);
        LeaderboardPanel.Built?.ClosePanel();
    }

    public void ShowSlotMachine(bool state) => BonusDialog(SlotMachine, state);

    public void ShowLuckyWheel(bool state) => BonusDialog(LuckyWheelPanel, state);

    public void ShowSlotPayTablePanel(bool state) => BonusDialog(PayTablePanel, state);

    public void ShowSale()
    {
        AudioHelper.PlaySoundFX(mainMenuButtonPress);
        SalePanel?.Show();
    }

    public void ShowInsufficientFundDialog(bool state)
    {
        if (state)
        {
            AudioHelper.PlaySoundFX(mainMenuButtonPress);
            InsufficientFundsDialog?.Show(NoticeDialog.InsufficientFundsTitle, "You need more coins to play this level.", () => ShowInsufficientFundDialog(false));
            return;
        }
        AudioHelper.PlaySoundFX(tombStoneClickAudio);
        if (InsufficientFundsDialog is { IsShowing: true }) InsufficientFundsDialog.Close();
        if (IsShown(buyButton)) ShowBuyPanel();
    }

    public void ShowOptionsMenu()
    {
        if (GameManager.PlayCanvasOpen) return;
        try
        {
            AudioHelper.PlaySoundFX(mainMenuButtonPress);
            Show(SettingsMenu, true);
            if (Options != null) Options.ShowOptions();
            else ComingSoon("Options");
            GameManager.AnalyticsLogEvent("Options");
        }
        catch (Exception e)
        {
            Log.Info("**** ERROR ***** " + e.Message);
        }
    }

    /// <summary>The store; nothing while the play dialog is open.</summary>
    public void ShowBuyPanel()
    {
        if (GameManager.PlayCanvasOpen) return;
        CloseModalBank();
        StorePanel?.Show();
        AudioHelper.PlaySoundFX(mainMenuButtonPress);
    }

    public void CloseBuyPanel()
    {
        StorePanel?.Close();
        AudioHelper.PlaySoundFX(tombStoneClickAudio);
    }

    /// <summary>The play dialog's bank button: the dialog closes and the store opens.</summary>
    public void PlayMenuBank()
    {
        CancelLevel();
        ShowBuyPanel();
    }

    /// <summary>The free-stuff panel: the bank's free coins and rewarded video.</summary>
    public void OpenFreeStuff()
    {
        if (GameManager.PlayCanvasOpen) return;
        AudioHelper.PlaySoundFX(mainMenuButtonPress);
        BankPanel?.Show();
    }

    /// <summary>Closes the bank when it is up (its close saves).</summary>
    public void CloseModalBank()
    {
        if (BankPanel?.Built is not { IsShowing: true } bank) return;
        bank.Close();
        AudioHelper.PlaySoundFX(tombStoneClickAudio);
    }

    /// <summary>Slides the free-stuff button below the screen's edge.</summary>
    public void HideFreeStuffButton() => AnimationHelper.MoveBottomButton(btnFreeStuff, -300);

    // ---- helpers ----

    private void ListDialog(bool state, string title, string analyticsEvent)
    {
        if (state && GameManager.PlayCanvasOpen) return;
        if (state) GameManager.AnalyticsLogEvent(analyticsEvent);
        FeatureDialog(state, title);
    }

    private void FeatureDialog(bool state, string title)
    {
        if (state)
        {
            AudioHelper.PlaySoundFX(mainMenuButtonPress);
            ComingSoon(title);
            return;
        }
        AudioHelper.PlaySoundFX(tombStoneClickAudio);
        if (ComingSoonDialog is { IsShowing: true }) ComingSoonDialog.Close();
    }

    /// <summary>The notice for a feature still to come; none while the play dialog is open.</summary>
    public void ComingSoon(string feature)
    {
        Log.Info("{0}: coming soon", feature);
        ComingSoonDialog?.Show(feature, NoticeDialog.ComingSoonText);
    }

    private void ShowRatePrompt()
    {
        var popup = rateGamePopup;
        if (popup == null) return;
        // The prompt may come with the play dialog, whose guard refuses other dialogs; it shows anyway.
        popup.Object.SetActive(true);
        var body = popup.PanelBackgroundImage ?? popup.Object;
        body.LocalScale = DialogPanelBase.Hidden;
        Tweens.ScaleTo(body, Vector3.One, popup.ShowEffectTime);
    }
}
