namespace Ferrok.Leaderboard.Tests.Fuzz;

/// <summary>One service over a real Kestrel for a whole table of raw requests.</summary>
public sealed class KestrelService : IDisposable
{
    public KestrelService() => Address = Factory.StartOverKestrel();

    public ServiceFactory Factory { get; } = new(new() { ["Leaderboard:Address"] = "http://127.0.0.1:0" });

    public Uri Address { get; }

    public void Dispose() => Factory.Dispose();
}
