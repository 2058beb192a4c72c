/*
 * Drives the daily gift panel through the real main menu, with time moved by hand. Start builds a
 * player whose gift is due; a test then runs the host past MenuManager.DailyRewardDelay, takes the
 * panel from DailyRewardGiftMenu.Built and taps its slots. Built can be null while the panel has
 * not opened, hence the comparisons with true. The player is reached through static GameManager
 * state, so the class sits in the GameManager collection, whose classes xUnit does not run in
 * parallel.
 */
using Ferrok.Engine;
using Ferrok.Game.Tests.Menus;
using Ferrok.Game.Tests.ScreenFit;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Bonus;

/// <summary>The daily gift panel through the real menu, on the manual clock.</summary>
[Collection("GameManager")]
public sealed class DailyGiftMenuTests
{
    private const Tutorials Seen = Tutorials.NewPlayer | Tutorials.BonusScreen | Tutorials.RewardScreen | Tutorials.LeaderboardScreen;

    private static MenuFixture Start(int completed, Tutorials seen) =>
        new MenuFixture(profile: p =>
        {
            p.CompletedLevel = completed;
            p.CurrentLevel = completed + 1;
            p.SeenTutorials = seen;
            // The default is the earliest DateTime, so the gift is already due whatever the manual
            // clock reads.
            p.ReturnPrizeEligibleDate = default;
            p.ReturnPrizeEndDate = default;
        }).ToMenu();

    [Theory]
    [InlineData(3, Seen, true)]
    [InlineData(1, Seen, false)]                       // too early in the tour
    [InlineData(3, Tutorials.NewPlayer | Tutorials.BonusScreen, false)] // the reward screen not explained yet
    public void The_menu_opens_the_panel_by_itself_when_a_gift_is_due(int completed, Tutorials seen, bool opens)
    {
        using var game = Start(completed, seen);
        game.Host.RunFor(MenuManager.DailyRewardDelay + 1);
        Assert.Equal(opens, game.Menu.DailyRewardGiftMenu!.Built?.IsShowing == true);
        // The button follows the tutorial alone: with one completed level and Seen it is shown
        // although the panel stays shut.
        Assert.Equal(seen.HasFlag(Tutorials.RewardScreen), game.Menu.DailyRewardsButton!.ActiveInHierarchy);
    }

    [Fact]
    public void Each_tile_holds_its_day_its_gift_with_its_coins_and_a_collect_button_that_covers_neither()
    {
        using var game = Start(3, Seen);
        game.Host.RunFor(MenuManager.DailyRewardDelay + 2);
        var view = game.Menu.DailyRewardGiftMenu!.Built!;
        var scene = game.Host.Scene;
        // Faults are gathered as text and asserted once after the loop, so a failure names each
        // misplaced part instead of stopping at the first.
        var faults = new List<string>();
        foreach (var tile in view.Slots.OfType<SceneObject>())
        {
            var tap = tile.Find("Tap")!;
            // Switched on by hand so that the button is measured whatever state its tile is in.
            tap.SetActive(true);
            var box = ScreenRects.Of(scene, tile);
            var gift = tile.Find("Gift")!;
            var parts = new[] { tap, gift, tile.Find("Day")! }.Concat(gift.Children).ToList();
            faults.AddRange(parts.Where(p => !ScreenRects.Of(scene, p).Inside(box)).Select(p => $"{tile.Name}'s {p.Name} leaves its tile"));
            faults.AddRange(new[] { gift }.Concat(gift.Children).Where(p => ScreenRects.Of(scene, p).Overlaps(ScreenRects.Of(scene, tap)))
                .Select(p => $"{tile.Name}'s Collect covers its {p.Name}"));
        }
        Assert.Empty(faults);
        Assert.Equal(AmountText.Of(DailyPrize.CoinAmount), view.Slots[0]!.Find("Gift")!.Find("Amount")?.Text);
    }

    [Fact]
    public void A_due_gift_does_not_open_over_a_game_started_at_once()
    {
        using var game = new MenuFixture(level: 2, profile: p =>
        {
            p.CompletedLevel = 3;
            p.SeenTutorials = Seen;
            p.ReturnPrizeEligibleDate = default;
        }).ToMenu();
        game.Host.RunFor(MenuManager.DailyRewardDelay + 3);
        // The game screen must be up as well, or a closed panel would prove nothing about the gift
        // holding back.
        Assert.True(game.Menu.GameUI!.ActiveInHierarchy);
        Assert.False(game.Menu.DailyRewardGiftMenu!.Built?.IsShowing == true);
    }

    [Fact]
    public void The_main_menu_button_opens_the_panel()
    {
        using var game = new MenuFixture(profile: p => { p.CompletedLevel = 8; p.SeenTutorials = Seen; }).ToMenu();
        game.Press(game.Menu.mainMenu!.Find("DailyRewardsButton"));
        game.Host.RunFor(1);
        Assert.True(game.Menu.DailyRewardGiftMenu!.Built?.IsShowing);
        Assert.False(game.Menu.ComingSoonDialog!.IsShowing);
    }

    [Fact]
    public void A_due_gift_pays_once_and_the_next_waits_for_the_next_day_even_with_the_clock_set_back()
    {
        using var game = Start(3, Seen);
        game.Host.RunFor(MenuManager.DailyRewardDelay + 1.5);
        var view = game.Menu.DailyRewardGiftMenu!.Built!;
        var coins = game.Player.Score;

        // Three taps, one payment: the second repeats a collected slot and the third asks for the
        // next gift on the same day.
        game.Host.Tap(view.Slots[0]!);
        game.Host.Tap(view.Slots[0]!);
        game.Host.Tap(view.Slots[1]!);
        game.Host.RunFor(0.5);
        Assert.Equal(coins + DailyPrize.CoinAmount, game.Player.Score);
        Assert.Equal(1, game.Player.ReturnPrizeDays);
        Assert.True(view.Slots[0]!.Find("Collected")!.ActiveSelf);
        Assert.NotEqual("", view.NextEligibleTimeText!.Text);

        Assert.Equal(DailyPrizeType.SlotSpin, DailyPrize.Calendar[1]); // the second gift below is counted in slot spins
        var spins = game.Player.SlotMachineSpins;
        // The jumps add up: one hour forward, then 30 back, about 29 hours before the collection.
        // Running just over RefreshSeconds lets the view read the moved clock; the tap then checks
        // the payout itself, not only the disabled button.
        foreach (var jump in new[] { TimeSpan.FromHours(1), TimeSpan.FromHours(-30) })
        {
            game.Host.Clock.Jump(jump);
            game.Host.RunFor(ReturnPrizeView.RefreshSeconds + 0.1);
            Assert.False(view.Slots[1]!.GetComponent<Button>()!.Interactable);
            game.Host.Tap(view.Slots[1]!);
            game.Host.RunFor(0.2);
            Assert.Equal(1, game.Player.ReturnPrizeDays);
            Assert.Equal(spins, game.Player.SlotMachineSpins);
        }

        // Counted from the saved eligible date because the clock now stands over a day behind; an
        // hour past that date the same slot pays.
        game.Host.Clock.Set(new DateTimeOffset(GameManager.Player.ReturnPrizeEligibleDate.AddHours(1)));
        game.Host.RunFor(ReturnPrizeView.RefreshSeconds + 0.1);
        game.Host.Tap(view.Slots[1]!);
        game.Host.RunFor(0.2);
        Assert.Equal(2, game.Player.ReturnPrizeDays);
        Assert.Equal(spins + 1, game.Player.SlotMachineSpins);
    }
}
