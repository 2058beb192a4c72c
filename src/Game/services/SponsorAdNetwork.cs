using System.Collections;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The desktop's ad network: its rewarded video is a sponsor clip of our own. A load takes a short
/// moment on the engine clock and fails without a network connection; a shown clip pays its reward
/// when it runs to the end.
/// </summary>
public sealed class SponsorAdNetwork : Component, IAdNetwork
{
    public const float DefaultLoadSeconds = 0.75f;

    private Coroutine? _loading;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Started;
    public event Action? Rewarded;
    public event Action? Closed;

    /// <summary>A sponsor clip never sends the player out of the game.</summary>
    public event Action? LeavingApplication
    {
        add { }
        remove { }
    }

    /// <summary>Where the clip is put when shown (the canvas, so it covers everything).</summary>
    public SceneObject? VideoParent { get; set; }

    public float LoadSeconds { get; set; } = DefaultLoadSeconds;

    /// <summary>The clip's running time in real seconds.</summary>
    public float VideoSeconds { get; set; } = SponsorVideo.DefaultSeconds;

    public bool IsInitialized { get; private set; }
    public bool IsLoaded { get; private set; }
    public bool IsLoading => _loading != null;

    /// <summary>The clip on screen, if any.</summary>
    public SponsorVideo? Showing { get; private set; }

    public void Initialize(string applicationId) => IsInitialized = true;

    /// <summary>Asking again while a load is under way or a clip is ready changes nothing.</summary>
    public void Load(string adUnitId)
    {
        if (IsLoaded || _loading != null || !IsActiveAndEnabled) return;
        _loading = StartCoroutine(LoadAfterDelay());
    }

    public void Show()
    {
        if (!IsLoaded || Exists(Showing)) return;
        IsLoaded = false;
        var parent = VideoParent ?? Scene.Canvas;
        Opening?.Invoke();
        Showing = SponsorVideo.Build(parent, VideoSeconds);
        Showing.Started += () => Started?.Invoke();
        Showing.Finished += () => Rewarded?.Invoke();
        Showing.ClosedByPlayer += OnClipClosed;
    }

    protected override void OnDisable() => _loading = null;

    private IEnumerator LoadAfterDelay()
    {
        yield return Wait.RealSeconds(LoadSeconds);
        _loading = null;
        if (!NetworkReachability.IsReachable)
        {
            FailedToLoad?.Invoke("No network connection");
            yield break;
        }
        IsLoaded = true;
        Loaded?.Invoke();
    }

    private void OnClipClosed()
    {
        Showing = null;
        Closed?.Invoke();
    }
}
