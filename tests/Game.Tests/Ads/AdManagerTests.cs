/*
 * Follows rewarded videos from loading through showing, finishing and closing, by way of the
 * status flags on AdManager. Most tests create an AdFixture, call ShowVideo to get a clip on
 * screen, let host time pass and tap the close button. The reward depends on the clip running to
 * its end and on the last request having asked for one, and ResetAdStatus clears it afterwards.
 * The remaining tests cover failed loads, a second component, music, log format and the calls that
 * show nothing.
 */
using System.Text.RegularExpressions;
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Ads;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters because
/// AdManager.Instance, the log and the reachability probe are static.
/// </summary>
[Collection("GameManager")]
public class AdManagerTests
{
    [Fact]
    public void AVideoIsReadyOnlyOnceItHasLoaded()
    {
        using var f = new AdFixture();
        // One frame is enough to start the load, without any request from the test.
        f.Host.Step();

        Assert.False(f.Ads.IsAdReady());
        Assert.True(f.Network.IsLoading);
        f.Host.RunFor(SponsorAdNetwork.DefaultLoadSeconds + 0.1);

        Assert.True(f.Ads.IsAdReady());
        Assert.Same(f.Ads, AdManager.Instance);
    }

    [Fact]
    public void OfflineTheLoadFailsAndNothingIsShown()
    {
        using var f = new AdFixture(online: false);
        f.Ads.RequestAndShowRewardVideo();
        f.Host.RunFor(3);

        Assert.False(f.Ads.IsAdReady());
        Assert.True(f.Ads.IsAdFailed);
        Assert.Null(f.Video);
        // A failed load does not drop the request; the show stays pending.
        Assert.True(f.Ads.IsWaitingToShow);
        Assert.True(f.Logged("Ad Failed Caller - HandleRewardBasedVideoFailedToLoad"));

        // No second request follows: going online alone must lead to a load and then to the
        // pending show.
        f.Online = true;
        Assert.True(f.Host.RunUntil(() => f.Video != null, 3), "the waiting show goes ahead once a load succeeds");
    }

    [Fact]
    public void WithoutANetworkObjectNothingIsEverReady()
    {
        var host = new HeadlessHost();
        // Added directly instead of through AdManager.Create, so the component has no network to
        // load from.
        var ads = host.Scene.World.AddChild("Ads").AddComponent(new AdManager());
        ads.RequestAndShowRewardVideo();
        host.RunFor(2);

        Assert.False(ads.IsAdReady());
        Assert.False(ads.IsAdPlaying);
        host.Scene.Destroy(ads.Object);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AVideoWatchedToTheEndPaysWhenItWasAskedToPay(bool rewardPlayer, bool rewarded)
    {
        using var f = new AdFixture();
        var video = f.ShowVideo(rewardPlayer);
        Assert.True(f.Ads.IsAdPlaying);
        // Stops half a second before the end; the next 0.6 s carry the clip 0.1 s past it.
        f.Host.RunFor(SponsorVideo.DefaultSeconds - 0.5);
        Assert.False(video.IsFinished);

        f.Host.RunFor(0.6);
        Assert.True(video.IsFinished);
        Assert.Equal(SponsorVideo.RewardEarnedText, video.CountdownText.Text);
        // The reward is decided when the clip ends, before it is closed, and closing leaves it
        // unchanged.
        Assert.Equal(rewarded, f.Ads.IsAdRewarded);
        // This line is logged in both cases, so it marks a clip watched to the end and not a
        // payment.
        Assert.True(f.Logged("AdManager Reward"));

        f.Host.Tap(video.CloseButton.Object);
        Assert.True(f.Ads.IsAdClosed);
        Assert.False(f.Ads.IsAdClosedWithoutReward);
        Assert.False(f.Ads.IsAdPlaying);
        Assert.Equal(rewarded, f.Ads.IsAdRewarded);
    }

    [Fact]
    public void ARewardIsPaidOnceAndTheNextVideoLoads()
    {
        using var f = new AdFixture();
        var video = f.ShowVideo();
        f.Host.RunFor(SponsorVideo.DefaultSeconds + 0.1);
        f.Host.Tap(video.CloseButton.Object);

        Assert.True(f.Ads.IsAdRewarded);
        // Clears the reward; the two seconds after it give time for the next load and for any
        // second payment to show up.
        f.Ads.ResetAdStatus();
        f.Host.RunFor(2);

        Assert.False(f.Ads.IsAdRewarded);
        Assert.Null(f.Video);
        Assert.True(f.Ads.IsAdReady(), "closing a video loads the next one");
        Assert.Single(f.Lines, l => l.Contains("*** AdManager Reward ***"));
    }

    [Fact]
    public void ClosingEarlyPaysNothingAndSaysSo()
    {
        using var f = new AdFixture();
        var video = f.ShowVideo();
        Assert.True(video.CloseButton.Object.ActiveInHierarchy, "the close button is there from the start");
        f.Host.RunFor(2);

        f.Host.Tap(video.CloseButton.Object);
        // A whole clip length passes after closing, so a countdown still running would be caught
        // paying late.
        f.Host.RunFor(SponsorVideo.DefaultSeconds);

        Assert.False(f.Ads.IsAdRewarded);
        Assert.True(f.Ads.IsAdClosed);
        Assert.True(f.Ads.IsAdClosedWithoutReward);
        Assert.False(f.Logged("AdManager Reward"));
        Assert.True(f.Logged("AdClosed - "));
        Assert.False(Scene.Exists(video.Object));
    }

    [Fact]
    public void AskingAgainWhileAVideoPlaysOnlyChangesWhetherItPays()
    {
        using var f = new AdFixture();
        var video = f.ShowVideo(rewardPlayer: true);

        // The clip on screen takes over the new setting: it plays to its end and pays nothing, and
        // no second show is queued behind it.
        f.Ads.RequestAndShowRewardVideo(false);
        f.Host.RunFor(SponsorVideo.DefaultSeconds + 0.1);

        Assert.Single(f.Host.Scene.FindComponents<SponsorVideo>());
        Assert.False(f.Ads.IsWaitingToShow);
        Assert.False(f.Ads.IsAdRewarded);
        Assert.True(video.IsFinished);
    }

    [Fact]
    public void ASecondAdComponentRemovesItselfAndTheFirstKeepsWorking()
    {
        using var f = new AdFixture();
        f.Host.Step();
        var second = AdManager.Create(f.Host.Scene.World.AddChild("MoreAds"), f.Host.Scene.Canvas, null);
        // The duplicate is checked after a frame has passed; Instance must still be the first
        // component.
        f.Host.Step();

        Assert.False(Component.Exists(second));
        Assert.Same(f.Ads, AdManager.Instance);
        f.ShowVideo();
        Assert.True(f.Ads.IsAdPlaying);
    }

    [Fact]
    public void MusicWaitsWhileTheClipPlays()
    {
        using var f = new AdFixture();
        var music = f.Host.Scene.World.AddChild("Music").AddComponent(new SoundSource { Clip = "MenuMusic", IsMusic = true, Loop = true });
        // Differs from the music source in lacking IsMusic, which is what decides whether a source
        // is paused.
        var effect = f.Host.Scene.World.AddChild("Effect").AddComponent(new SoundSource { Clip = "Whoosh", Loop = true });
        music.Play();
        effect.Play();

        var video = f.ShowVideo();
        Assert.False(music.IsPlaying);
        Assert.True(effect.IsPlaying);

        f.Host.Tap(video.CloseButton.Object);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void LogLinesCarryTheLocalTime()
    {
        using var f = new AdFixture();
        f.Ads.RequestRewardVideo();

        var line = Assert.Single(f.Lines, l => l.Contains("RequestRewardVideo"));
        // Anchored at both ends, so the whole line must be a date, a time and the starred message.
        Assert.Matches(new Regex(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2} - \*\*\* RequestRewardVideo \*\*\*$"), line);
    }

    [Fact]
    public void InterstitialsAndBannersShowNothing()
    {
        using var f = new AdFixture();
        // Lets the initial load pass first, so that the count of canvas children is taken from a
        // settled scene.
        f.Host.RunFor(1);
        var before = f.Host.Scene.Canvas.Children.Count;

        f.Ads.ShowInterstialAd();
        f.Ads.ShowBanner();
        f.Ads.DestroyBanner();
        f.Host.Step();

        Assert.Equal(before, f.Host.Scene.Canvas.Children.Count);
        Assert.False(f.Ads.IsAdPlaying);
    }
}
