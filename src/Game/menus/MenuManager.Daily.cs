using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The daily screen and the start of today's deal from it.</summary>
public sealed partial class MenuManager
{
    /// <summary>The daily screen, built on its first opening.</summary>
    public DialogSlot<DailyDealView>? DailyDealPanel { get; set; }

    public SceneObject? DailyDealButton { get; set; }

    public void ShowDailyDeal()
    {
        if (GameManager.PlayCanvasOpen) return;
        DailyDealPanel?.Show();
    }

    /// <summary>Today's deal, free: the first play of the day counts, a replay does not.</summary>
    public void PlayDailyDeal()
    {
        if (IsShown(imgLoading)) return;
        GameManager.NextDealCode = null;
        GameManager.Daily = GameManager.TodaysDailyGame();
        DailyDealPanel?.Close();
        Show(imgLoading, true);
        Options?.StopBackgroundAudio();
        AudioHelper.PlaySoundFX(playGameAudio);
        GameManager.Save();
        StartCoroutine(StartLevelAfter(GameManager.Player.IsSoundFxAudioOn ? 1f : 0.5f));
        Show(buyButton, false);
    }

    /// <summary>After a day's deal: the main menu with the daily screen open, to see how the day stands.</summary>
    public void DailyDealEnded()
    {
        GameEnded();
        HideMausoleum();
        ShowDailyDeal();
    }

    /// <summary>At the menu's start: day results left waiting by an earlier run go if the service answers.</summary>
    private static void SendWaitingDailyResults()
    {
        if (LeaderboardManager.Instance?.Service is not { } service) return;
        if (!GameManager.Player.DailyResults.Any(r => r?.Send == DailySendState.Waiting)) return;
        _ = DailyResultSender.SendPending(service, GameManager.Player, GameManager.UtcToday, GameManager.Save);
    }
}
