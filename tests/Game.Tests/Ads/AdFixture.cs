/*
 * Sets up an AdManager and its network in a headless scene, replaces the reachability probe and
 * collects log lines for Logged to search. The probe and the log are static, so Dispose must run
 * to give both back; tests hold the fixture with using.
 */
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Ads;

/// <summary>An ad component over the sponsor network in a headless scene, with its log lines caught.</summary>
public sealed class AdFixture : IDisposable
{
    public AdFixture(bool online = true)
    {
        Online = online;
        // The probe reads Online at each call, so a test can go on or off the network midway.
        NetworkReachability.Probe = () => Online;
        Log.ToConsole = false;
        Log.LineWritten += Catch;
        AdObject = Host.Scene.World.AddChild("Ads");
        Ads = AdManager.Create(AdObject, Host.Scene.Canvas, null);
        Network = AdObject.GetComponent<SponsorAdNetwork>()!;
    }

    public HeadlessHost Host { get; } = new();
    public SceneObject AdObject { get; }
    public AdManager Ads { get; }
    public SponsorAdNetwork Network { get; }
    public bool Online { get; set; }
    public List<string> Lines { get; } = new();

    public SponsorVideo? Video => Host.Scene.FindComponent<SponsorVideo>();

    /// <summary>Asks for a video and runs until its clip is on screen.</summary>
    public SponsorVideo ShowVideo(bool rewardPlayer = true)
    {
        Ads.RequestAndShowRewardVideo(rewardPlayer);
        Assert.True(Host.RunUntil(() => Video != null, 5), "no clip was shown");
        Host.Step();
        return Video!;
    }

    /// <summary>
    /// Compares the end of the line up to the closing stars, so the message must be complete, while
    /// the time in front is ignored.
    /// </summary>
    public bool Logged(string message) => Lines.Any(l => l.EndsWith(" - *** " + message + " ***", StringComparison.Ordinal));

    public void Dispose()
    {
        Log.LineWritten -= Catch;
        Host.Scene.Destroy(AdObject);
        NetworkReachability.Probe = NetworkReachability.SystemProbe;
    }

    private void Catch(string line, bool isError) => Lines.Add(line);
}
