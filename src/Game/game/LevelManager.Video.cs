/*
 * Runs the rewarded videos that give more cards or multiply the summary's winnings. A press on the
 * more-cards button sets creatingCards and _awaitingMoreCardsVideo and starts the video.
 * UpdateRewardVideo then polls the AdManager, turns its status into flags of this class and hands
 * them to the Take methods or to ReleaseClosedVideo. _isIncreaseWinningsAd decides which of the
 * two rewards a finished video pays. Paths that yield no cards must clear creatingCards again.
 */
using Ferrok.Engine;

namespace Ferrok.Solitaire;

public sealed partial class LevelManager
{
    /// <summary>The ad component of the run, when one has started.</summary>
    internal AdManager? Ad => Exists(AdManager.Instance) ? AdManager.Instance : null;

    public bool IsAdReady()
    {
        var ready = GameManager.AdNetwork == AdNetworkType.SponsorVideo && Ad is { } ad && ad.IsAdReady();
        Log.Info(" ********* Is Ad Ready - {0}  *******", ready);
        return ready;
    }

    private void WarmUpRewardVideo()
    {
        if (Ad is not { } ad) return;
        // Clearing this marks the coming video as the game's own; UpdateRewardVideo ignores
        // rewards while it is set.
        ad.IsFreeCoinsRewardVideo = false;
        ad.RequestRewardVideo();
    }

    public void PlayAdMoreCards()
    {
        creatingCards = true;
        if (_discardPile.Count > 0 && _discardPile.Peek() != null) CutDiscardPileToTop();
        AnimationHelper.MoveBottomButtonDown(View.UndoButton);
        var online = NetworkReachability.IsReachable;
        // With 0 or 1 extra batches the video plays online, and offline the paid button is raised
        // instead. From 2 on neither happens and the request is simply released.
        if (online && _additionalCardCount < 2) PlayRewardVideo();
        else if (!online && _additionalCardCount <= 1) UpdateMoreCardsOnNetworkFailure();
        else creatingCards = false;
        GameManager.AnalyticsLogEvent("MoreCardsAD");
    }

    public void PlayRewardVideo()
    {
        if (Ad is not { } ad)
        {
            // Without an ad component there is nothing to wait for, so the paid button takes over
            // and the request ends here.
            UpdateMoreCardsOnNetworkFailure();
            return;
        }
        _awaitingMoreCardsVideo = true;
        StopBackgroundMusic();
        ad.RequestAndShowRewardVideo();
    }

    /// <summary>
    /// Finished and Skipped both reach CreateMoreCards, told apart by its argument; Failed creates
    /// no cards and falls back to the paid button.
    /// </summary>
    public void PlayRewardVideoCallback(ShowResult result)
    {
        _awaitingMoreCardsVideo = false;
        switch (result)
        {
            case ShowResult.Failed:
                UpdateMoreCardsOnNetworkFailure();
                creatingCards = false;
                Log.Info("Ad failed");
                break;
            case ShowResult.Skipped:
                Log.Info("Ad Skipped");
                CreateMoreCards(true);
                break;
            case ShowResult.Finished:
                Log.Info("Ad Finished. Rewarding player...");
                CreateMoreCards(false);
                break;
        }
    }

    /// <summary>
    /// Grants nothing itself: it captions the paid button, lifts it to the short height and ends
    /// the pending request.
    /// </summary>
    public void UpdateMoreCardsOnNetworkFailure()
    {
        SetCaption(View.MoreCardsButton, TextHelper.MoreCard(5, Economy.AdditionalCard, _additionalCardCount, false, _isFirstGame));
        AnimationHelper.MoveBottomButton(View.MoreCardsButton, AnimationHelper.BottomButtonShortRiseY);
        creatingCards = false;
    }

    /// <summary>
    /// Each frame: a video of the game's covers the game while it plays (its length does not count
    /// against the time goal or the bombs); takes a reported reward, and releases a more-cards request
    /// whose video closed unpaid.
    /// </summary>
    private void UpdateRewardVideo()
    {
        if (Ad is not { } ad)
        {
            // With no ad component left to report an end, the cover is lifted here so it cannot
            // stay over the game.
            Cover.Set(CoverKind.SponsorVideo, false);
            return;
        }
        Cover.Set(CoverKind.SponsorVideo, ad.IsAdPlaying && !ad.IsFreeCoinsRewardVideo);
        if (ad.IsAdRewarded && !ad.IsFreeCoinsRewardVideo)
        {
            // The reward moves from the ad component into a flag here, where it can wait for a
            // later frame.
            ad.ResetAdStatus();
            if (_isIncreaseWinningsAd) _isMultiplyWinningsAdRewaredAndClosed = true;
            else _isAdRewardedAndClosed = true;
        }
        else if (ad.IsAdClosedWithoutReward && _awaitingMoreCardsVideo)
        {
            // Acted on just while a more-cards video is awaited; this also consumes the report.
            ad.IsAdClosedWithoutReward = false;
            _isAdClosed = true;
        }
        if (_isAdClosed) ReleaseClosedVideo();
        // The summary's video pays even for a game left before its clock started: its button offered the reward.
        if (_isMultiplyWinningsAdRewaredAndClosed) TakeIncreaseWinningsReward(ad);
        // Without a timer a more-cards reward is not lost: its flag stays set and is taken on the
        // first frame that has one.
        if (_timer == null) return;
        if (_isAdRewardedAndClosed) TakeMoreCardsReward(ad);
    }

    private void ReleaseClosedVideo()
    {
        _isAdClosed = false;
        _awaitingMoreCardsVideo = false;
        creatingCards = false;
        PlayBackgroundMusic();
    }

    private void TakeMoreCardsReward(AdManager ad)
    {
        PlayBackgroundMusic();
        // Cleared before the payout so the next frame does not pay the same video again; the
        // following video is requested afterwards.
        _isAdRewardedAndClosed = false;
        PlayRewardVideoCallback(ShowResult.Finished);
        ad.RequestRewardVideo();
    }

    private void TakeIncreaseWinningsReward(AdManager ad)
    {
        PlayBackgroundMusic();
        _isMultiplyWinningsAdRewaredAndClosed = false;
        // The callback pays once per game, guarded by twoXHasbeenPaid, so a second finished video
        // adds nothing.
        PlayIncreaseWinningsRewardVideoCallback(ShowResult.Finished);
        ad.RequestRewardVideo();
    }
}
