/*
 * Runs the dialog gallery on a headless host until its last page, then checks its record of what
 * each page showed. The network probe and the push subscription are process-wide, so the finally
 * block undoes them even when the run fails.
 */
using Ferrok.Engine;
using Ferrok.Game.Tests.State;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Gallery;

[Collection("GameManager")]
public class DialogGalleryTests
{
    [Fact]
    public void EveryPageOpensItsDialogOnTopOfTheStackAndTheRunEnds()
    {
        // A fixed answer keeps the run independent of the machine's real network.
        NetworkReachability.Probe = () => false;
        using var folder = new TempFolder();
        var host = new HeadlessHost(3);
        var gallery = new DialogGallery(folder.Path);
        try
        {
            gallery.Build(host.Scene);
            host.RunUntil(() => gallery.Finished, 600);
        }
        finally
        {
            // The game's process-wide hooks go with it, as after any run of the whole game.
            host.Scene.Destroy(host.Scene.FindComponent<AdManager>()?.Object);
            host.Step();
            NetworkReachability.Probe = NetworkReachability.SystemProbe;
            GameManager.UnsubscribePush();
        }

        Assert.True(gallery.Finished, "the gallery did not reach its last page");
        // The names are compared in order, so a skipped, repeated or reordered page fails here.
        Assert.Equal(gallery.Pages.Select(p => p.Name), gallery.Shown.Select(s => s.Page));
        Assert.All(gallery.Shown, shown => Assert.True(shown.TopDialog != null, shown.Page + " showed no dialog"));
        Assert.Contains(gallery.Shown, s => s.Page.StartsWith("Power-up, priced beyond", StringComparison.Ordinal) && s.TopDialog == "InsufficientFunds");
        Assert.True(host.Scene.QuitRequested);
    }
}
