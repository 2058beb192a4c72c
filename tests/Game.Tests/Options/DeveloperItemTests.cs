/*
 * Checks the developer items hidden in the options and the taps on the version text that reveal
 * them. The tap counter is tested through the real screen and also alone, with times passed in by
 * hand. The last test opens the items directly and follows their changes to the profile on disk.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Options;

[Collection("GameManager")]
public class DeveloperItemTests
{
    /// <summary>
    /// The cases are a single tap, one tap too few, enough taps with too long a gap, and enough
    /// quick taps.
    /// </summary>
    [Theory]
    [InlineData(1, 0.1, false)]
    [InlineData(OptionsSecretTaps.TapsNeeded - 1, 0.1, false)]
    [InlineData(OptionsSecretTaps.TapsNeeded, 1.0, false)]
    [InlineData(OptionsSecretTaps.TapsNeeded, 0.1, true)]
    public void OnlyAQuickRunOfTapsOnTheVersionShowsTheDeveloperItems(int taps, double gap, bool shown)
    {
        using var f = new OptionsFixture();
        f.Open();

        for (var i = 0; i < taps; i++)
        {
            f.Tap("Version");
            f.Host.RunFor(gap);
        }

        Assert.Equal(shown, f.Part("DeveloperItems").ActiveSelf);
    }

    [Fact]
    public void ARunBrokenByAPauseStartsCountingAgain()
    {
        var taps = new OptionsSecretTaps();
        for (var i = 0; i < OptionsSecretTaps.TapsNeeded - 1; i++) Assert.False(taps.Register(i * 0.1));

        // The tap at 10 s comes long after the run before it, so it counts as the first of a new
        // run, and TapsNeeded - 1 more are required.
        Assert.False(taps.Register(10));
        for (var i = 1; i < OptionsSecretTaps.TapsNeeded - 1; i++) Assert.False(taps.Register(10 + i * 0.1));
        Assert.True(taps.Register(10 + (OptionsSecretTaps.TapsNeeded - 1) * 0.1));
    }

    [Fact]
    public void TheDeveloperItemsChangeTheProfileAndSave()
    {
        using var f = new OptionsFixture();
        f.Player.Score = 500;
        f.Player.CompletedLevel = 30;
        f.Player.SeenTutorials = Tutorials.NewPlayer | Tutorials.BonusScreen | Tutorials.WildCard;
        f.Open();
        f.Options.ShowSecertMenuItems();
        f.Host.RunFor(0.1);

        f.Tap("MoreMoneyButton");
        f.Tap("UnlockButton");
        f.Tap("TutorialsButton");

        // This reads the profile back from disk, which proves that the buttons saved their
        // changes.
        var saved = f.Saved;
        // The money button adds 10000 to 500, unlocking lifts level 30 to 50 with 51 as the
        // current one, and the tutorial button clears every flag set above except NewPlayer.
        Assert.Equal(10500, saved.Score);
        Assert.Equal(50, saved.CompletedLevel);
        Assert.Equal(51, saved.CurrentLevel);
        Assert.Equal(Tutorials.NewPlayer, saved.SeenTutorials);
    }
}
