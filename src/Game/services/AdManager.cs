using System.Globalization;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The one gateway to the ad network: keeps one rewarded video loaded, shows it on request and
/// raises flags that the callers poll each frame (the callers get no call back from here).
/// Interstitials and banners are part of the interface but have no effect.
/// </summary>
public sealed class AdManager : Component
{
    private bool autoShowRewardVideo;
    private bool rewardPlayer;
    private bool adIsPlaying;
    private bool isAdReady;
    private bool isAdRewarded;
    private bool isAdFailed;
    private bool isAdClosed;
    private bool isAdClosedWithoutReward;
    private bool _rewardReported;
    private readonly List<SoundSource> _pausedMusic = new();

    /// <summary>The live ad component, or null before one has started (or after it is removed).</summary>
    public static AdManager? Instance { get; private set; }

    /// <summary>The rewarded-video object of the ad network; none means no video is ever ready.</summary>
    public IAdNetwork? rewardBasedVideo { get; set; }

    public string ApplicationId { get; set; } = "";
    public string RewardedAdUnit { get; set; } = "";

    /// <summary>The player earned the reward of the last video; the caller takes it and clears it.</summary>
    public bool IsAdRewarded
    {
        get => isAdRewarded;
        set => isAdRewarded = value;
    }

    /// <summary>The pending video belongs to the bank's free coins; set by the bank, cleared by the card game.</summary>
    public bool IsFreeCoinsRewardVideo { get; set; }

    /// <summary>The last video was closed before the network reported a reward.</summary>
    public bool IsAdClosedWithoutReward
    {
        get => isAdClosedWithoutReward;
        set => isAdClosedWithoutReward = value;
    }

    public bool IsAdFailed => isAdFailed;
    public bool IsAdClosed => isAdClosed;
    public bool IsAdPlaying => adIsPlaying;

    /// <summary>Whether a show was asked for and waits for a loaded video.</summary>
    public bool IsWaitingToShow => autoShowRewardVideo;

    /// <summary>Whether the pending video pays a reward when the network reports one.</summary>
    public bool RewardPlayer => rewardPlayer;

    /// <summary>
    /// Puts an ad component and the desktop's sponsor-video network on <paramref name="host"/>;
    /// the clip is shown on <paramref name="canvas"/>.
    /// </summary>
    public static AdManager Create(SceneObject host, SceneObject canvas, BuildSettings? settings)
    {
        var network = host.AddComponent(new SponsorAdNetwork { VideoParent = canvas });
        return host.AddComponent(new AdManager
        {
            rewardBasedVideo = network,
            ApplicationId = settings?.AdApplicationId ?? "",
            RewardedAdUnit = settings?.AdRewardedUnitId ?? "",
        });
    }

    protected override void Start()
    {
        if (Exists(Instance) && Instance != this)
        {
            Scene.Destroy(this);
            return;
        }
        Instance = this;
        var network = rewardBasedVideo;
        if (network == null) return;
        network.Initialize(ApplicationId);
        Subscribe(network);
        RequestVideo();
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        if (rewardBasedVideo != null) Unsubscribe(rewardBasedVideo);
    }

    protected override void Update()
    {
        if (autoShowRewardVideo && IsAdReady())
        {
            autoShowRewardVideo = false;
            ShowRewardVideo();
        }
    }

    /// <summary>Whether a video is loaded; when none is, a new load is asked for before answering.</summary>
    public bool IsAdReady()
    {
        var network = rewardBasedVideo;
        if (network == null) return isAdReady = false;
        isAdReady = network.IsLoaded;
        if (!isAdReady) RequestVideo();
        return isAdReady;
    }

    public void RequestAndShowRewardVideo() => RequestAndShowRewardVideo(true);

    public void RequestAndShowRewardVideo(bool rewardPlayer)
    {
        this.rewardPlayer = rewardPlayer;
        if (adIsPlaying) return;
        autoShowRewardVideo = true;
        RequestRewardVideo();
    }

    /// <summary>Clears the flags for a new video; loads come from <see cref="IsAdReady"/> and from closing.</summary>
    public void RequestRewardVideo()
    {
        if (adIsPlaying) return;
        LogLine("RequestRewardVideo");
        ResetAdStatus();
    }

    public void ResetAdStatus()
    {
        isAdRewarded = false;
        isAdFailed = false;
        isAdClosed = false;
        isAdReady = false;
        isAdClosedWithoutReward = false;
    }

    public void ShowRewardVideo()
    {
        ResetAdStatus();
        var network = rewardBasedVideo;
        if (network == null || !network.IsLoaded) return;
        adIsPlaying = true;
        _rewardReported = false;
        network.Show();
    }

    // Interstitials and banners are not shown by this game.
    public void LoadInterstialAd() { }
    public void ShowInterstialAd() { }
    public void InterstitialSuccess() { }
    public void ShowBanner() { }
    public void RequestBanner() { }
    public void DestroyBanner() { }

    private void RequestVideo() => rewardBasedVideo?.Load(RewardedAdUnit);

    private void Subscribe(IAdNetwork network)
    {
        network.Opening += HandleRewardBasedVideoOpened;
        network.FailedToLoad += HandleRewardBasedVideoFailedToLoad;
        network.Rewarded += HandleRewardBasedVideoRewarded;
        network.Closed += HandleRewardBasedVideoClosed;
    }

    private void Unsubscribe(IAdNetwork network)
    {
        network.Opening -= HandleRewardBasedVideoOpened;
        network.FailedToLoad -= HandleRewardBasedVideoFailedToLoad;
        network.Rewarded -= HandleRewardBasedVideoRewarded;
        network.Closed -= HandleRewardBasedVideoClosed;
    }

    private void HandleRewardBasedVideoFailedToLoad(string message)
    {
        adIsPlaying = false;
        isAdReady = false;
        isAdFailed = true;
        LogLine("Ad Failed Caller - " + nameof(HandleRewardBasedVideoFailedToLoad));
    }

    private void HandleRewardBasedVideoRewarded()
    {
        isAdRewarded = rewardPlayer;
        _rewardReported = true;
        LogLine(GetType().Name + " Reward");
        isAdReady = false;
    }

    private void HandleRewardBasedVideoClosed()
    {
        adIsPlaying = false;
        isAdReady = false;
        isAdClosed = true;
        isAdClosedWithoutReward = !_rewardReported;
        LogLine("AdClosed - ");
        ResumeMusic();
        RequestVideo();
    }

    // The clip has the stage to itself: music that plays when it opens waits until it closes.
    private void HandleRewardBasedVideoOpened()
    {
        _pausedMusic.Clear();
        foreach (var source in Scene.FindComponents<SoundSource>())
        {
            if (!source.IsMusic || !source.IsPlaying) continue;
            source.Stop();
            _pausedMusic.Add(source);
        }
    }

    private void ResumeMusic()
    {
        foreach (var source in _pausedMusic)
            if (Exists(source) && !source.IsPlaying) source.Play();
        _pausedMusic.Clear();
    }

    private void LogLine(string message)
    {
        var now = Clock.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        Log.Info("{0} - *** {1} ***", now, message);
    }
}
