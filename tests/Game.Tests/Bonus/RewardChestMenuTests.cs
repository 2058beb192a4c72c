/*
 * Plays the reward chest through the real menu and map, from its placing on a level to its payment
 * or expiry. A test sets up a returning player, may put a chest into the static GameManager.Game,
 * opens the map and then taps level buttons or moves the clock. The chest must be set after the
 * fixture exists, since its end is reckoned from the game's clock, and before the map is opened.
 * Waits are built from the delays of the code under test, so the tests follow those when they
 * change.
 */
using Ferrok.Engine;
using Ferrok.Game.Tests.Menus;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Bonus;

/// <summary>The chest through the real menu: placed on the map, opened by its level's button, paid once.</summary>
[Collection("GameManager")]
public sealed class RewardChestMenuTests
{
    private const Tutorials Seen = Tutorials.NewPlayer | Tutorials.BonusScreen | Tutorials.RewardScreen | Tutorials.LeaderboardScreen;

    // A returning player with level 4 to play (today's daily gift taken, so nothing covers the map).
    private static MenuFixture Returning() =>
        new MenuFixture(profile: p =>
        {
            p.CompletedLevel = 3;
            p.CurrentLevel = 4;
            p.Score = 100;
            p.SeenTutorials = Seen;
        }).ToMenu();

    private static void ChestOn(MenuFixture game, int level, TimeSpan left)
    {
        // All three values are set together: an unrewarded chest with time left is what makes the
        // level's button open the chest.
        GameManager.Game.RewardChestLevel = level;
        GameManager.Game.RewardChestRewarded = false;
        GameManager.Game.RewardChestEndTime = GameManager.LocalNow + left;
    }

    private static void OpenMap(MenuFixture game)
    {
        game.Menu.ShowPlayGigMenu();
        game.Host.RunFor(1.5);
    }

    private static void PressLevel(MenuFixture game, int level)
    {
        // Needs the map to be open and to hold this level, as the button is taken without a null
        // check.
        game.Host.Tap(game.Menu.LvlMapManager!.ButtonOf(level)!.Object);
        game.Host.RunFor(0.1);
    }

    [Fact]
    public void A_new_chest_stands_on_the_scheduled_level_with_its_countdown_until_it_runs_out()
    {
        using var game = Returning();
        // Level 0 stands for no chest, so opening the map has to place a new one.
        GameManager.Game.RewardChestLevel = 0;
        OpenMap(game);

        // The 3 is the player's last completed level, from which the distance to the chest is
        // counted.
        var scheduled = 3 + GameManager.GetRewardChestLevels();
        var chest = game.Menu.MapChest!;
        Assert.Equal(scheduled, GameManager.Game.RewardChestLevel);
        Assert.True(chest.Object.ActiveInHierarchy);
        Assert.Equal(scheduled, chest.Level);
        var button = game.Menu.LvlMapManager!.ButtonOf(scheduled)!;
        Assert.Equal(button.Object.LocalPosition + RewardChestOnMap.AboveButton, chest.Object.LocalPosition);
        var before = chest.TimeRemainingText!.Text;
        Assert.NotEqual("", before);

        // The jump must stay shorter than the chest's duration: the text has to change while the
        // chest still stands.
        game.Host.Clock.Jump(TimeSpan.FromMinutes(90));
        game.Host.Step();
        Assert.True(chest.Object.ActiveInHierarchy);
        Assert.NotEqual(before, chest.TimeRemainingText.Text);

        // A full duration on top of the 90 minutes is past the end whatever duration is
        // configured.
        game.Host.Clock.Jump(TimeSpan.FromHours(GameManager.GetRewardChestDuration()));
        game.Host.Step();
        Assert.False(chest.Object.ActiveSelf);
        Assert.Equal(0, GameManager.Game.RewardChestLevel);
    }

    [Fact]
    public void Pressing_the_chest_level_opens_the_chest_not_the_play_dialog_and_collecting_pays_both_prizes_once()
    {
        using var game = Returning();
        // Level 4 is also the player's current level, so the same tap would otherwise lead to the
        // play dialog.
        ChestOn(game, 4, TimeSpan.FromHours(2));
        OpenMap(game);
        var player = game.Player;
        var (coins, slots, wheels, free) = (player.Score, player.SlotMachineSpins, player.LuckyWheelSpins, player.FreeGames);

        PressLevel(game, 4);
        game.Host.RunFor(RewardChestOnMap.OpenDelay + 0.2);
        var view = game.Menu.RewardChestPanel!.Built;
        Assert.NotNull(view);
        Assert.True(view!.IsShowing);
        Assert.False(GameManager.PlayCanvasOpen);
        Assert.False(game.Menu.playGamePanel!.IsShowing);

        // Waits out both prize rounds and the delay of the collect button. The score is still
        // unchanged here, which shows that payment comes with collecting and not with opening.
        game.Host.RunFor(2 * RewardChestDialog.PrizeDelay + RewardChestDialog.CloseButtonDelay + 0.5);
        Assert.Equal(coins, player.Score);
        Assert.True(view.CollectButton!.ActiveInHierarchy);
        game.Host.Tap(view.CollectButton);
        // The second tap comes at once, to show that a double tap doesn't pay twice.
        game.Host.Tap(view.CollectButton);
        game.Host.RunFor(RewardChestView.CollectSeconds + 1.5);

        Assert.InRange(player.Score - coins, 3000, 5000);
        // Sums the gains of the three free items: whichever one was drawn, the total rises by one.
        Assert.Equal(1, player.SlotMachineSpins - slots + player.LuckyWheelSpins - wheels + player.FreeGames - free);
        Assert.True(GameManager.Game.RewardChestRewarded);
        Assert.False(view.Object.ActiveSelf);
        Assert.False(game.Menu.MapChest!.Object.ActiveSelf);

        var paid = (player.Score, player.SlotMachineSpins, player.LuckyWheelSpins, player.FreeGames);
        // With the chest collected, the same button goes back to opening the play dialog, and the
        // totals stay as paid.
        PressLevel(game, 4);
        game.Host.RunFor(RewardChestOnMap.OpenDelay + 0.5);
        Assert.True(GameManager.PlayCanvasOpen);
        Assert.False(view.Object.ActiveSelf);
        Assert.Equal(paid, (player.Score, player.SlotMachineSpins, player.LuckyWheelSpins, player.FreeGames));
    }

    [Fact]
    public void A_chest_whose_time_has_passed_does_not_open_and_the_level_plays()
    {
        using var game = Returning();
        ChestOn(game, 4, TimeSpan.FromHours(2));
        OpenMap(game);
        var coins = game.Player.Score;
        // Time runs out with the map hidden behind the main menu; the countdown never saw it.
        game.Menu.MapMenuScreen!.SetActive(false);
        // Three hours pass against the two the chest had left, so it has expired by the time the
        // map is shown again.
        game.Host.Clock.Jump(TimeSpan.FromHours(3));
        game.Menu.MapMenuScreen.SetActive(true);

        game.Menu.ShowPlayMenu(4, true);
        game.Host.RunFor(RewardChestOnMap.OpenDelay + 0.5);

        Assert.True(GameManager.PlayCanvasOpen);
        // The chest's view was not even built, so the refusal came before the dialog was made.
        Assert.Null(game.Menu.RewardChestPanel!.Built);
        Assert.Equal(coins, game.Player.Score);
    }
}
