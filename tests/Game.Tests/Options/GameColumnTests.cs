/*
 * Taps the switches and the statistics button through OptionsFixture and follows each change to
 * the switch on screen, the settings in memory, the settings file and the window hooks. The hooks
 * are static, so the constructor points them at a list and Dispose clears them again. GameManager
 * is static too, and the shared xUnit collection keeps its test classes from running side by side.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Options;

/// <summary>The game column of the options: the desktop settings' switches and the statistics.</summary>
[Collection("GameManager")]
public sealed class GameColumnTests : IDisposable
{
    /// <summary>
    /// Hook calls as text, in order; xUnit makes a new instance for each test case, so the list
    /// starts empty.
    /// </summary>
    private readonly List<string> _calls = new();

    public GameColumnTests()
    {
        // Both flags are written, so a tap on one switch that also changed the other would show.
        GameSettingsHooks.CardLookChanged = s => _calls.Add($"look {s.FourColourDeck} {s.LargeIndex}");
        GameSettingsHooks.FullScreenChanged = on => _calls.Add($"full screen {on}");
    }

    public void Dispose()
    {
        // A hook left in place would outlive the test and go on writing to this instance's list.
        GameSettingsHooks.CardLookChanged = null;
        GameSettingsHooks.FullScreenChanged = null;
    }

    // switch; the setting it shows; what its first tap tells the window (none for the deal option)
    public static TheoryData<string, Func<GameSettings, bool>, string?> Switches => new()
    {
        { "FourColourDeckSwitch", s => s.FourColourDeck, "look True False" },
        { "LargeIndexSwitch", s => s.LargeIndex, "look False True" },
        { "WinnableDealsSwitch", s => s.WinnableDealsOnly, null },
        { "LargeCardsSwitch", s => s.LargeCards, null },
        { "QuickAnimationsSwitch", s => s.QuickAnimations, null },
        { "FullScreenSwitch", s => s.FullScreen, "full screen True" },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Each_tap_flips_the_setting_on_screen_in_the_file_and_tells_the_window(string name, Func<GameSettings, bool> setting, string? told)
    {
        using var f = new OptionsFixture();
        f.Open();
        var toggle = f.Part(name).GetComponent<SettingSwitch>()!;
        Assert.False(toggle.IsOn);
        Assert.Equal(OptionsToggle.OffText, f.Part(name, UiFactory.CaptionName).Text);

        f.Tap(name);
        Assert.True(setting(GameManager.Settings));
        // Read afresh from disk, so a tap that changed only the settings in memory fails here.
        Assert.True(setting(GameSettingsFile.Read(f.DataDirectory)));
        Assert.True(toggle.IsOn);
        Assert.Equal(OptionsToggle.OnText, f.Part(name, UiFactory.CaptionName).Text);
        Assert.Equal(SettingSwitch.OnPicture, f.Part(name).Picture);
        Assert.Equal(told == null ? Array.Empty<string>() : new[] { told }, _calls);

        f.Tap(name);
        Assert.False(setting(GameManager.Settings));
        Assert.False(setting(GameSettingsFile.Read(f.DataDirectory)));
        Assert.False(toggle.IsOn);
        // The second tap must tell the window again, which makes two calls in all, or still none
        // for a switch with no hook.
        Assert.Equal(told == null ? 0 : 2, _calls.Count);
    }

    [Fact]
    public void The_switches_show_the_settings_as_loaded_when_the_options_open()
    {
        using var f = new OptionsFixture();
        // The settings are replaced before the options open, so the switches must take their state
        // on opening.
        GameManager.Settings = new GameSettings { LargeIndex = true, QuickAnimations = true, FullScreen = true };
        f.Open();
        var on = f.Options.SettingSwitches.Where(s => s.IsOn).Select(s => s.Object.Name);
        Assert.Equal(new[] { "LargeIndexSwitch", "QuickAnimationsSwitch", "FullScreenSwitch" }, on);
        // Showing loaded settings is not a change, so no hook may be called.
        Assert.Empty(_calls);
    }

    [Fact]
    public void The_statistics_button_opens_the_figures_as_they_are_and_the_close_button_closes_them()
    {
        using var f = new OptionsFixture();
        // One win and one loss give 1 of 2, or 50%; the best streak is the larger of 6 and 2, and
        // the coins are 1500 + 0.
        GameManager.RecordFinishedGame(new FinishedGame(true, 6, 1500));
        GameManager.RecordFinishedGame(new FinishedGame(false, 2, 0));
        f.Open();
        f.Tap("StatisticsButton");
        f.Host.RunFor(1.1);
        var view = f.Options.StatisticsDialog!.Built!;
        Assert.True(view.IsShowing);
        var shown = view.Labels.Zip(view.Values, (l, v) => (l.Text, v.Text)).ToList();
        Assert.Contains(("Games played", "2"), shown);
        Assert.Contains(("Win rate", "50%"), shown);
        Assert.Contains(("Best streak", "6 cards"), shown);
        Assert.Contains(("Coins won", "1,500"), shown);

        // The close button grows in a second after the panel.
        f.Host.RunFor(2);
        // Looked up inside the dialog, so a close button elsewhere on the canvas cannot be tapped
        // by mistake.
        f.Tap(f.Part("StatisticsDialog", "CloseButton"));
        f.Host.RunFor(1.1);
        Assert.False(view.IsShowing);

        // Opened again, the figures are read afresh.
        GameManager.RecordFinishedGame(new FinishedGame(true, 1, 10));
        f.Options.ShowStatistics();
        f.Host.RunFor(1.1);
        // The two games recorded at the start and the one just added make three.
        Assert.Equal("3", view.Values[0].Text);
    }
}
