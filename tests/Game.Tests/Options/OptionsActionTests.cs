/*
 * Presses the action buttons of the options and checks what they lead to: a reset profile, a
 * closed window, a recorded link or a page shown inside the game. Quit depends on whether a card
 * game is running, so one test lays the options over a GameFixture's scene while the others that
 * need a scene let OptionsFixture make its own. Open comes before the taps, and RunFor gives
 * panels the simulated time to grow in or close before they are checked.
 */
using Ferrok.Engine;
using Ferrok.Game.Tests.Play;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Options;

/// <summary>
/// These tests change GameManager's static player and dialogs, so they must not run beside others
/// that use them; xUnit runs one collection's tests in turn.
/// </summary>
[Collection("GameManager")]
public class OptionsActionTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ResetAsksFirstThenLeavesANewProfileAndGoesBackToTheMenu(bool confirm)
    {
        using var f = new OptionsFixture();
        f.Player.Score = 55;
        f.Player.CompletedLevel = 30;
        f.Player.CurrentLevel = 31;
        // Saved first, so that after Cancel the profile read from disk still holds 55 and level
        // 30.
        GameManager.Save();
        f.Open();

        f.Tap("ResetButton");
        f.Host.RunFor(1.1);
        // The tap on Reset only asks; the score must be untouched until the dialog is answered.
        Assert.Equal(55, f.Player.Score);
        f.Tap(f.Part("ResetDialog", confirm ? "ConfirmButton" : "CancelButton"));
        f.Host.RunFor(0.6);

        Assert.False(f.Part("ResetDialog").ActiveSelf);
        Assert.Equal(confirm ? 1 : 0, f.Resets);
        // Confirming closes the options as well as the dialog, while cancelling returns to the
        // options still open.
        Assert.Equal(!confirm, f.Options.optionMenu!.ActiveSelf);
        Assert.Equal(confirm ? 10100 : 55, f.Player.Score);
        Assert.Equal(confirm ? 10100 : 55, f.Saved.Score);
        Assert.Equal(confirm ? 0 : 30, f.Saved.CompletedLevel);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void QuitOutsideAGameClosesTheWindow(bool levelMap, bool tourMap)
    {
        using var f = new OptionsFixture();
        f.MapScreen.SetActive(levelMap);
        f.TourScreen.SetActive(tourMap);
        f.Open();

        f.Tap("QuitButton");

        // The scene only records the request, so the test can read it without ending its own
        // process.
        Assert.True(f.Scene.QuitRequested);
    }

    [Fact]
    public void QuitDuringAGameEndsItOnceAndKeepsTheWindow()
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(4));
        game.Start();
        // Given an existing host, the fixture loads no profile of its own, so Saved and
        // DataDirectory would throw here; the player is read through the game instead.
        using var f = new OptionsFixture(game.Host, game.Level);
        f.MapScreen.SetActive(false);
        // Taken before the quit, so the later check for exactly one more fails if the game is
        // ended twice or not at all.
        var played = game.Player.GamesPlayedForBonus;
        f.Open();
        Assert.False(f.Part("ResetButton").ActiveSelf);
        // Without Reset beside it, Quit stands alone in the middle of its row rather than beside a hole.
        Assert.Equal(f.Part("HelpButton").LocalPosition.X, -f.Part("PrivacyButton").LocalPosition.X);
        Assert.Equal(0, f.Part("QuitButton").LocalPosition.X);

        f.Tap("QuitButton");
        f.Host.RunFor(0.6);

        Assert.False(f.Scene.QuitRequested);
        Assert.True(GameManager.LevelCompleted);
        Assert.Equal(played + 1, game.Player.GamesPlayedForBonus);
        Assert.False(f.Options.optionMenu!.ActiveSelf);
    }

    [Fact]
    public void RateOpensTheStorePageAndCountsThePromptAsSeen()
    {
        using var f = new OptionsFixture();
        f.Open();

        f.Tap("RateButton");

        // The fixture's rate link is a market address, so the link opened is the store's web page
        // from the settings instead.
        Assert.Equal(new[] { "https://store.example/ferrok" }, f.Links);
        Assert.True(f.Player.HasSeenRateGame);
    }

    [Fact]
    public void HelpAndPrivacyOpenTheirPagesAndCreditsShowTheVersion()
    {
        using var f = new OptionsFixture();
        f.Open();

        f.Tap("HelpButton");
        f.Tap("PrivacyButton");
        f.Tap("CreditsButton");
        f.Host.RunFor(1.1);

        // The links are compared in the order of the taps, help before privacy; the credits open
        // no link.
        Assert.Equal(new[] { OptionsFixture.Settings.HelpPageAddress, OptionsFixture.Settings.PrivacyPageAddress }, f.Links);
        Assert.True(f.Part("CreditsPanel").ActiveSelf);
        Assert.Equal("Version 2.3.4", f.Part("CreditsPanel", "VersionLine").Text);
        Assert.Equal("Version 2.3.4", f.Part("Version").Text);
    }

    [Theory]
    [InlineData("HelpButton", "HelpPage", "How to play")]
    [InlineData("PrivacyButton", "PrivacyPage", "Privacy")]
    public void WithoutABuildPageTheGameShowsItsOwnPage(string button, string page, string title)
    {
        // Only the version is set, so there is no page address to open and each button must fall
        // back to the game's own page.
        using var f = new OptionsFixture(new BuildSettings { Version = "2.3.4" });
        f.Open();

        f.Tap(button);
        f.Host.RunFor(1.1);

        Assert.Empty(f.Links);
        Assert.True(f.Part(page).ActiveSelf);
        Assert.Equal(title, f.Part(page, "Title").Text);
        f.Tap(f.Part(page, "OkButton"));
        f.Host.RunFor(0.6);
        Assert.False(f.Part(page).ActiveSelf);
    }

    [Theory]
    [InlineData("HelpPage", new[] { "special cards", "power-ups", "goals", "draw pile" })]
    [InlineData("PrivacyPage", new[] { "analytics", "leaderboard", "player id", "name", "points", "nothing is sent" })]
    public void TheOwnPagesScrollThroughTextThatCoversTheirSubjects(string page, string[] subjects)
    {
        using var f = new OptionsFixture(new BuildSettings());
        var view = f.Part(page, "Page");
        var scroll = view.GetComponent<ScrollView>()!;
        var content = scroll.Content!;
        var labels = content.Children.ToList();
        // The text is lowered because the expected subjects are in lower case.
        var text = string.Join("\n", labels.Select(l => l.Text)).ToLowerInvariant();
        Assert.All(subjects, subject => Assert.Contains(subject, text));

        // Each block starts below the one before it and none runs past the content's foot.
        var spans = labels.Select(l => (Top: l.LocalPosition.Y + l.RectSize.Y / 2, Bottom: l.LocalPosition.Y - l.RectSize.Y / 2)).ToList();
        Assert.True(spans[0].Top <= content.RectSize.Y / 2);
        for (var i = 1; i < spans.Count; i++)
            Assert.True(spans[i].Top <= spans[i - 1].Bottom + 0.01f, $"{labels[i].Name} overlaps {labels[i - 1].Name}");
        Assert.True(spans[^1].Bottom >= -content.RectSize.Y / 2 - 0.01f);

        // Content that fits its view has nothing to scroll, so the move is tried only when the
        // content is taller.
        if (content.RectSize.Y > view.RectSize.Y)
        {
            var before = content.LocalPosition.Y;
            Assert.NotEqual(0f, scroll.MoveBy(new System.Numerics.Vector2(0, 300)).Y);
            Assert.True(content.LocalPosition.Y > before);
        }
    }

    [Theory]
    [InlineData(false, "market://details?id=x", "https://store.example/page", "https://store.example/page")]
    [InlineData(false, "market://details?id=x", "", "https://play.google.com/store/apps/details?id=x")]
    [InlineData(false, "https://store.example/rate", "https://store.example/page", "https://store.example/rate")]
    [InlineData(true, "market://details?id=x", "https://store.example/page", "https://other.example/app/B01")]
    public void TheStoreLinkIsAlwaysAWebPageOnTheDesktop(bool amazon, string rateLink, string storePage, string expected)
    {
        var settings = new BuildSettings
        {
            RateGameLink = rateLink,
            AndroidStoreAddress = storePage,
            OtherStoreRateGameLink = "https://other.example/app/",
            OtherStoreItemNumber = "B01",
        };

        Assert.Equal(expected, OptionsManager.StorePageLink(settings, amazon));
    }

    [Fact]
    public void EscapeClosesTheOptionsOnceTheCloseButtonIsOut()
    {
        using var f = new OptionsFixture();
        f.Open();
        // Open waits only for the panel; the close button comes later, and Escape is tested once
        // it is out.
        f.Host.RunFor(2);

        Assert.True(f.Scene.PressKey(Key.Escape));
        f.Host.RunFor(0.6);

        Assert.False(f.Options.optionMenu!.ActiveSelf);
    }
}
