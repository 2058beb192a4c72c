/*
 * Plays both bonus games as a player would: Open presses the main menu's button, Spin presses the
 * game's own control, and the headless host runs until the reels or wheel rest. What the player is
 * owed is then worked out from what the screen shows and compared with the profile and the texts.
 * Other tests cover refused spins, closing mid-spin, reopening after a win and auto spin. The two
 * games share these steps through DialogPanelBase, and the helpers tell them apart by the view's
 * type.
 */
using System.Globalization;
using Ferrok.Engine;
using Ferrok.Game.Tests.Menus;
using Ferrok.Game.Tests.ScreenFit;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Bonus;

/// <summary>The slot machine and the lucky wheel opened from the main menu's buttons and played through their screens.</summary>
[Collection("GameManager")]
public sealed class BonusScreenTests
{
    private const Tutorials MenuSeen = Tutorials.NewPlayer | Tutorials.BonusScreen | Tutorials.RewardScreen | Tutorials.LeaderboardScreen;
    private const int Cost = BonusCost.DefaultSpinCost;
    /// <summary>
    /// Upper bounds in seconds: after running this long the tests expect the reels, or the wheel
    /// below, to have stopped.
    /// </summary>
    private const double LongestSlotSpin = 4;
    private const double LongestWheelSpin = 9;

    public enum BonusGame
    {
        Slots,
        Wheel,
    }

    /// <summary>
    /// Both games get the same number of free spins, so one setup serves either, and a test can see
    /// that neither count was touched.
    /// </summary>
    private static MenuFixture Menu(int score, int freeSpins) =>
        new MenuFixture(profile: p =>
        {
            p.CompletedLevel = 3;
            p.SeenTutorials = MenuSeen;
            p.Score = score;
            p.SlotMachineSpins = freeSpins;
            p.LuckyWheelSpins = freeSpins;
        }).ToMenu();

    // Through the main menu's button; the close button shows late, so the screen is given time to settle.
    private static DialogPanelBase Open(MenuFixture game, BonusGame which)
    {
        game.Press(which == BonusGame.Slots ? game.Menu.SlotMachineButton : game.Menu.LuckyWheelButton);
        game.Host.RunFor(2.5);
        DialogPanelBase? view = which == BonusGame.Slots ? game.Menu.SlotMachine!.Built : game.Menu.LuckyWheelPanel!.Built;
        Assert.True(view is { IsShowing: true, CloseButtonShown: true }, which + " did not open from its menu button");
        return view!;
    }

    /// <summary>
    /// Any view that is not the slot machine is taken to be the wheel, so a third kind of panel
    /// would fail on the cast.
    /// </summary>
    private static void Spin(MenuFixture game, DialogPanelBase view) =>
        game.Press(view is SlotMachineView slots ? slots.PullButton!.Object : ((LuckyWheelView)view).SpinButton!.Object);

    private static bool Moving(DialogPanelBase view) =>
        view is SlotMachineView slots ? slots.Machine!.State.Phase == SMPhase.Spinning : ((LuckyWheelView)view).Wheel!.State.Spinning;

    /// <summary>
    /// Uses the current culture, so the expected text has the digit grouping of the machine the
    /// test runs on.
    /// </summary>
    private static string Coins(int amount) => amount.ToString("N0", CultureInfo.CurrentCulture);

    [Theory]
    [InlineData(10_000, 0)]
    [InlineData(Cost, 0)]
    [InlineData(10_000, 2)]
    public void A_pull_pays_the_prize_its_stopped_symbols_name_once_the_reels_stop(int score, int freeSpins)
    {
        using var game = Menu(score, freeSpins);
        var slots = (SlotMachineView)Open(game, BonusGame.Slots);
        var paid = freeSpins > 0 ? 0 : Cost;

        Spin(game, slots);
        game.Host.Step();
        Assert.True(Moving(slots));
        // The cost leaves the balance as soon as the reels start, while the prize text and win
        // count wait until they stop.
        Assert.Equal(Coins(score - paid), slots.Balance!.Text);
        Assert.Equal("", slots.PrizeText!.Text);
        Assert.Equal(0, slots.WinsShown);

        game.Host.RunFor(LongestSlotSpin);
        Assert.False(Moving(slots));
        // Reads the symbols from the pictures on the pay line by cutting off the "Reel_" prefix,
        // so the prize is checked against what is drawn and not against the machine's own result.
        var shown = slots.Reels.Select(r => Enum.Parse<ReelItemType>(r.PayLinePicture!["Reel_".Length..])).ToArray();
        // The prize is reckoned on the full cost even when the pull was free.
        var prize = SMPayTable.Prize(SMPayTable.Of(shown).Multiplier, Cost);
        Assert.Equal(score - paid + prize, game.Player.Score);
        Assert.Equal(Math.Max(freeSpins - 1, 0), game.Player.SlotMachineSpins);
        Assert.Equal(Coins(game.Player.Score), slots.Balance.Text);
        Assert.Equal(prize > 0 ? $"Win \n{Coins(prize)} coins" : "No win", slots.PrizeText.Text);
        Assert.Equal(1, slots.WinsShown);
        // Shows the price of the next pull: with 2 free pulls one is left, so "Free"; with 0 or 1
        // none is left, so the cost.
        Assert.Equal(freeSpins > 1 ? "Free" : Coins(Cost), slots.CostText!.Text);
    }

    [Theory]
    [InlineData(10_000, 0)]
    [InlineData(10_000, 1)]
    public void A_wheel_spin_pays_the_segment_it_is_drawn_resting_on(int score, int freeSpins)
    {
        using var game = Menu(score, freeSpins);
        var wheel = (LuckyWheelView)Open(game, BonusGame.Wheel);
        var before = Counters(game.Player);

        Spin(game, wheel);
        game.Host.Step();
        Assert.True(Moving(wheel));
        Assert.Equal("", wheel.WinText!.Text);
        Assert.Equal(Coins(score - (freeSpins > 0 ? 0 : Cost)), wheel.Balance!.Text);

        game.Host.RunFor(LongestWheelSpin);
        Assert.False(Moving(wheel));
        // The wheel must stop on a whole segment, and the picture must be turned to that same
        // angle.
        Assert.Equal(0, wheel.ShownAngle % WheelSpin.SegmentAngle);
        Assert.Equal(wheel.ShownAngle, (int)Math.Round(wheel.WheelPicture!.LocalEuler.Z));
        var prize = WheelPrize.At(wheel.ShownAngle);
        Assert.Equal(prize.WinText, wheel.WinText.Text);
        var expected = before.ToDictionary(c => c.Key, c => c.Value);
        // Charge and prize are added up, because they can hit the same counter: a free spin that
        // wins wheel spins takes one off and adds the prize. Comparing all the counters also shows
        // that no other one moved.
        expected[BonusItem.LuckyWheelSpins] -= freeSpins > 0 ? 1 : 0;
        expected[BonusItem.Coins] -= freeSpins > 0 ? 0 : Cost;
        expected[prize.Item] += prize.Amount;
        Assert.Equal(expected, Counters(game.Player));
        Assert.Equal(Coins(game.Player.Score), wheel.Balance.Text);
        Assert.Equal(1, wheel.WinsShown);
    }

    private static Dictionary<BonusItem, int> Counters(PlayerInfo p) => new()
    {
        [BonusItem.Coins] = p.Score,
        [BonusItem.WildCards] = p.WildCards,
        [BonusItem.FreeGames] = p.FreeGames,
        [BonusItem.SlotMachineSpins] = p.SlotMachineSpins,
        [BonusItem.LuckyWheelSpins] = p.LuckyWheelSpins,
    };

    /// <summary>
    /// Free spins do not help a balance below the cost: with 0 coins and 3 free pulls the spin is
    /// still refused, and the free pulls are kept.
    /// </summary>
    [Theory]
    [InlineData(BonusGame.Slots, Cost - 1, 0)]
    [InlineData(BonusGame.Slots, 0, 3)]
    [InlineData(BonusGame.Wheel, Cost - 1, 0)]
    [InlineData(BonusGame.Wheel, 100, 3)]
    public void A_spin_the_balance_cannot_cover_shows_the_notice_and_spends_nothing(BonusGame which, int score, int freeSpins)
    {
        using var game = Menu(score, freeSpins);
        var view = Open(game, which);

        Spin(game, view);
        game.Host.RunFor(1.5);

        Assert.False(Moving(view));
        var notice = game.Menu.InsufficientFundsDialog!;
        Assert.True(notice.IsShowing);
        Assert.Equal(NoticeDialog.InsufficientFundsTitle, notice.TitleText!.Text);
        Assert.Equal(MenuManager.SpinFundsMessage, notice.MessageText!.Text);
        Assert.Equal((score, freeSpins, freeSpins), (game.Player.Score, game.Player.SlotMachineSpins, game.Player.LuckyWheelSpins));
        game.Host.RunFor(2);
        Assert.Empty(CoverChecks.LeftBright(game.Host.Scene, notice.Object, view.Object));
    }

    [Theory]
    [InlineData(BonusGame.Slots, LongestSlotSpin)]
    [InlineData(BonusGame.Wheel, LongestWheelSpin)]
    public void Close_is_refused_while_it_turns_and_allowed_once_it_rests(BonusGame which, double longest)
    {
        using var game = Menu(10_000, 0);
        var view = Open(game, which);
        Spin(game, view);
        game.Host.RunFor(0.3);

        // Tries both ways out, the button and the Escape key, while the game is turning.
        game.Press(view.CloseButton);
        game.Host.Scene.PressKey(Key.Escape);
        // As long as the permitted close below is given, so a close wrongly accepted here would
        // have finished by now.
        game.Host.RunFor(0.6);
        Assert.True(Moving(view));
        Assert.True(view is { IsShowing: true, IsClosing: false }, which + " closed mid-spin");

        game.Host.RunFor(longest);
        game.Press(view.CloseButton);
        game.Host.RunFor(0.6);
        Assert.False(view.IsShowing);
        Assert.False(view.Object.ActiveSelf);
    }

    [Fact]
    public void Closed_while_its_coins_fly_the_machine_reopens_clear_of_them_and_of_the_last_win()
    {
        using var game = Menu(100_000, 0);
        var slots = (SlotMachineView)Open(game, BonusGame.Slots);
        // Pulls until one wins, 30 at most, since a single pull may pay nothing. It leaves the
        // loop two steps after the reels stop, while the coins are still in the air.
        for (var pull = 0; pull < 30; pull++)
        {
            Spin(game, slots);
            game.Host.RunUntil(() => !Moving(slots), LongestSlotSpin);
            game.Host.Step(2);
            if (slots.Machine!.State.Prize > 0) break;
            game.Host.RunFor(0.5);
        }
        // Without coins in flight the checks after reopening would prove nothing.
        Assert.True(slots.Coins!.InFlight > 0, "no pull won coins");

        game.Press(slots.CloseButton);
        game.Host.RunFor(1);
        game.Press(game.Menu.SlotMachineButton);
        // Looks soon after reopening, so coins left over from the win could not have landed in the
        // meantime.
        game.Host.RunFor(0.2);

        Assert.True(slots.IsShowing);
        Assert.Equal(0, slots.Coins!.InFlight);
        Assert.DoesNotContain(slots.Object.Children, c => c.Name == "FlyingCoin");
        Assert.Equal("", slots.PrizeText!.Text);
    }

    [Fact]
    public void Auto_spin_pulls_again_a_second_after_each_result_until_it_is_switched_off()
    {
        using var game = Menu(100_000, 0);
        var slots = (SlotMachineView)Open(game, BonusGame.Slots);

        // Switching auto on starts the first pull by itself, so there is no Spin call here.
        game.Press(slots.AutoButton!.Object);
        game.Host.Step();
        Assert.True(Moving(slots));
        game.Host.RunUntil(() => !Moving(slots), LongestSlotSpin);
        game.Host.RunFor(SMController.AutoSpinDelay + 0.1);
        Assert.True(Moving(slots));
        // One pull from the switch and one from the delay; the extra 0.1 s above lets the second
        // begin.
        Assert.Equal(2, slots.Machine!.State.PullCount);
        Assert.Equal("Auto: on", slots.AutoButton.Object.Find(UiFactory.CaptionName)!.Text);

        game.Press(slots.AutoButton.Object);
        // Switched off during the second pull, which still runs to its end. The wait also covers
        // the delay after it, so a third pull would have started by then.
        game.Host.RunFor(LongestSlotSpin + SMController.AutoSpinDelay + 0.5);
        Assert.False(Moving(slots));
        Assert.Equal(2, slots.Machine.State.PullCount);
    }
}
