namespace Ferrok.Solitaire;

/// <summary>
/// The calls and events of the ad network's rewarded-video object. Events may be raised outside
/// the frame loop, so their handlers only set flags.
/// </summary>
public interface IAdNetwork
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opening;
    event Action? Started;
    event Action? Rewarded;
    event Action? Closed;
    event Action? LeavingApplication;

    void Initialize(string applicationId);

    void Load(string adUnitId);

    bool IsLoaded { get; }

    void Show();
}
