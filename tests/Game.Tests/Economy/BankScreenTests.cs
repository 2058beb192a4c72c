/*
 * Drives the free-coins panel through a headless menu and checks what reaches the player's
 * balance. OpenBank starts a menu at completed level 3, lets a test prepare the network and remote
 * settings, then presses the button and hands back the fixture with the built panel. The tests
 * press the panel's own buttons and move the fixture's clock, so time passes only as they run
 * frames or jump. Both end by trying to collect twice.
 */
using System.Globalization;
using Ferrok.Engine;
using Ferrok.Game.Tests.Menus;
using Ferrok.Game.Tests.ScreenFit;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Economy;

/// <summary>The free-coins panel through the menu's button: free coins and their timer, and the sponsor video's payout.</summary>
[Collection("GameManager")]
public sealed class BankScreenTests
{
    private const Tutorials MenuSeen = Tutorials.NewPlayer | Tutorials.BonusScreen | Tutorials.RewardScreen | Tutorials.LeaderboardScreen;
    private const int StartScore = 10100;

    private static (MenuFixture Game, BankPanel Bank) OpenBank(Action? beforeOpening = null)
    {
        var game = new MenuFixture(profile: p => { p.CompletedLevel = 3; p.SeenTutorials = MenuSeen; });
        game.ToMenu();
        // Runs before the button press, so the settings a test makes are in place when the panel
        // opens.
        beforeOpening?.Invoke();
        game.Press(game.Menu.mainMenu!.Find("FreeStuffButton"));
        game.Host.Step();
        var bank = game.Menu.BankPanel!.Built;
        Assert.True(bank is { IsShowing: true }, "the bank did not show in the next frame");
        game.Host.RunFor(1.1);
        return (game, bank!);
    }

    private static string Caption(Button button) => button.Object.Find(UiFactory.CaptionName)!.Text!;

    [Fact]
    public void Free_coins_are_paid_once_and_grow_back_on_their_timer()
    {
        var (game, bank) = OpenBank();
        using var _ = game;
        game.Press(bank.FreeCoinsButton!.Object);
        game.Host.RunFor(1.1);

        Assert.Equal(StartScore + Bank.MaxFreeCoins, game.Player.Score);
        // The wait starts at 20:00 and 1.1 seconds have run since the press, so the caption may
        // read 19:59 or 19:58.
        Assert.Matches("^19:5[89]$", Caption(bank.FreeCoinsButton));
        Assert.False(bank.FreeCoinsButton.Interactable);
        game.Press(bank.FreeCoinsButton.Object);
        Assert.Equal(StartScore + Bank.MaxFreeCoins, game.Player.Score);

        // The jump passes the whole wait at once; the step after it gives the panel a frame to
        // notice.
        game.Host.Clock.Jump(Bank.FreeCoinsWait);
        game.Host.Step();
        Assert.True(bank.FreeCoinsButton.Interactable);
        Assert.Equal(TextHelper.GetTranslation("txtCollect"), Caption(bank.FreeCoinsButton));
        Assert.Equal(1000.ToString("N0", CultureInfo.CurrentCulture), bank.FreeCoinsAmount!.Text);
    }

    [Fact]
    public void A_sponsor_video_watched_to_the_end_pays_the_remote_amount_once()
    {
        var (game, bank) = OpenBank(() =>
        {
            NetworkReachability.Probe = () => true;
            // The amount is a long, and it takes Activate after SetFetched to put it in force.
            GameManager.RemoteSettings.SetFetched(new Dictionary<string, object> { [RemoteSettingDefaults.RewardVideoAmount] = 2500L });
            GameManager.RemoteSettings.Activate();
        });
        using var _ = game;
        Assert.True(game.Host.RunUntil(() => bank.VideoButton!.Interactable, 15), "no video became ready");
        game.Press(bank.VideoButton!.Object);
        // Allows the video its full default length and five seconds more.
        Assert.True(game.Host.RunUntil(() => bank.ThankyouPanel!.ActiveSelf, SponsorVideo.DefaultSeconds + 5), "the thank-you panel never showed");
        game.Host.Scene.FindComponent<SponsorVideo>()?.Close();
        game.Host.RunFor(1.1);
        Assert.Empty(CoverChecks.LeftBright(game.Host.Scene, bank.ThankyouPanel!, bank.Object));
        Assert.Contains(bank.ThankyouPanel!.Descendants(), o => o.Picture == "Panel_Header" && o.ActiveInHierarchy);

        game.Press(bank.ThankyouButton!.Object);
        game.Host.Step();
        Assert.Equal(StartScore + 2500, game.Player.Score);
        Assert.False(bank.ThankyouPanel!.ActiveSelf);
        Assert.False(bank.VideoButton.Interactable);
        // Hiding the closed panel again must not pay again: the balance stays at 10100 + 2500 =
        // 12600.
        bank.HideThankyouPanel();
        Assert.Equal(StartScore + 2500, game.Player.Score);
    }
}
