using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Play;

/// <summary>An ad network whose video is always loaded; the test decides how each video ends.</summary>
public sealed class FakeAdNetwork : IAdNetwork
{
    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Started;
    public event Action? Rewarded;
    public event Action? Closed;
    public event Action? LeavingApplication;

    public int Shown { get; private set; }
    public bool IsLoaded => true;

    public void Initialize(string applicationId) => Loaded?.Invoke();

    public void Load(string adUnitId)
    {
    }

    public void Show()
    {
        Shown++;
        Opening?.Invoke();
        Started?.Invoke();
    }

    public void Finish(bool rewarded)
    {
        if (rewarded) Rewarded?.Invoke();
        Closed?.Invoke();
    }

    /// <summary>Keeps the otherwise unused events referenced.</summary>
    public void Fail(string message)
    {
        FailedToLoad?.Invoke(message);
        LeavingApplication?.Invoke();
    }
}
