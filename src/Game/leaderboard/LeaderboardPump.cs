using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>Runs the leaderboard's answers on the frame loop, once a frame; it lives beside the scene flow, across scene loads.</summary>
public sealed class LeaderboardPump : Component
{
    public MainThreadQueue Queue { get; set; } = new();

    protected override void Update() => Queue.Drain();
}
