/*
 * Plays the door-pick game through its screen after a lost level, with the network answer and the
 * count of earlier games set by BonusGameFixture. A loss keeps the card-pick game away, so what
 * follows the level is either the doors or the map. The tests press the intro's Play, Skip or
 * Video button, let the host run, and compare the view with the state of the MGGiftManager behind
 * it. Gifts are checked on the player's score and free games.
 */
using Ferrok.Engine;
using Ferrok.Game.Tests.Menus;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.BonusViews;

[Collection("GameManager")]
public sealed class DoorPickScreenTests
{
    private static MGGiftManager Logic(DoorPickView view) => (MGGiftManager)view.Logic!;

    /// <summary>
    /// The finished level counts too: 24 games before make it the twenty-fifth, while 10 make the
    /// eleventh.
    /// </summary>
    [Theory]
    [InlineData(true, 24, true)]
    [InlineData(false, 24, false)]
    [InlineData(true, 10, false)]
    public void The_door_game_follows_the_twenty_fifth_game_only_when_online(bool online, int gamesBefore, bool shown)
    {
        using var game = BonusGameFixture.PlayAndLeave(won: false, goals: false, online, gamesBefore);
        var view = game.Menu.DoorPickGame!.Built;
        Assert.Equal(shown, view is { IsShowing: true });
        Assert.Null(game.Menu.CardPickGame!.Built);
        if (shown) Assert.Equal(3, view!.Doors.Count(d => d.Picture!.StartsWith("GiftDoor_", StringComparison.Ordinal)));
        else Assert.True(BonusGameFixture.MapShown(game));
        // Showing the game sets the counter back to 0. Offline it stays at 25, so the missed game
        // is not struck off the count.
        Assert.Equal(shown ? 0 : gamesBefore + 1, game.Player.GamesPlayedForBonus);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_door_pays_its_own_gift_once_and_the_game_closes_only_after_its_summary(int door)
    {
        using var game = BonusGameFixture.PlayAndLeave(won: false, goals: false, online: true, gamesPlayed: 24);
        var view = game.Menu.DoorPickGame!.Built!;
        game.Press(view.Intro!.FindDeep("PlayButton"));
        game.Host.RunFor(0.5);
        // The gift and both balances are read before the door is pressed, since the press pays at
        // once.
        var gift = Logic(view).State.Doors[door];
        var (score, free) = (game.Player.Score, game.Player.FreeGames);

        game.Press(view.Doors[door]);
        // Picks a different door, wrapping round so that door 2 leads to door 0. The tap on it
        // must not pay a second gift.
        var other = (door + 1) % 3;
        game.Host.Tap(view.Doors[other]);
        // A gift is either coins or one free game, so exactly one of the two balances is expected
        // to move.
        Assert.Equal(score + (gift.IsCoins ? gift.Amount : 0), game.Player.Score);
        Assert.Equal(free + (gift.IsCoins ? 0 : 1), game.Player.FreeGames);

        game.Host.RunFor(2);
        // Escape comes two seconds after the pick, before the summary has been waited for, and
        // must leave the screen open.
        view.OnKey(Key.Escape);
        game.Host.RunFor(0.5);
        Assert.True(view.IsShowing);

        game.Host.RunFor(MGGiftManager.CountUpDelay + 2);
        Assert.True(view.Summary!.ActiveSelf);
        Assert.Equal(gift.IsCoins ? AmountText.Of(gift.Amount) : MGGiftManager.FreeGameText, view.RewardText!.Text);
        Assert.All(view.Doors, d => Assert.False(d.ActiveSelf));
        game.Press(view.Summary.FindDeep("ContinueButton"));
        game.Host.RunFor(1);
        Assert.False(view.Object.ActiveSelf);
        Assert.True(BonusGameFixture.MapShown(game));
    }

    [Fact]
    public void A_video_that_fails_leaves_the_intro_and_one_that_pays_opens_the_doors()
    {
        using var game = BonusGameFixture.PlayAndLeave(won: false, goals: false, online: true, gamesPlayed: 24);
        var view = game.Menu.DoorPickGame!.Built!;
        // With no ad manager to ask, the Video button has to leave the player on the intro, from
        // where the game can still be started.
        view.Ads = () => null;
        game.Press(view.Intro!.FindDeep("VideoButton"));
        Assert.Equal(MGGiftPhase.Intro, Logic(view).State.Phase);
        Assert.True(view.Intro.ActiveSelf);

        view.Ads = () => AdManager.Instance;
        game.Press(view.Intro.FindDeep("VideoButton"));
        // The phase changes with the press itself and stays at waiting while the video is on the
        // screen. The doors open after the video has run its length and been closed.
        Assert.Equal(MGGiftPhase.WaitingForVideo, Logic(view).State.Phase);
        game.Host.RunFor(1);
        var video = game.Host.Scene.FindComponent<SponsorVideo>();
        Assert.NotNull(video);
        Assert.Equal(MGGiftPhase.WaitingForVideo, Logic(view).State.Phase);
        game.Host.RunFor(SponsorVideo.DefaultSeconds + 0.5);
        game.Host.Tap(video!.CloseButton.Object);
        game.Host.Step(2);
        Assert.Equal(MGGiftPhase.Doors, Logic(view).State.Phase);
        Assert.True(view.DoorsView!.ActiveSelf);
        // The reward flag has to be down again once the doors are open, so that one video counts
        // for one opening.
        Assert.False(AdManager.Instance!.IsAdRewarded);
    }

    [Fact]
    public void A_second_showing_starts_afresh_and_offline_the_game_returns_to_the_map_at_once()
    {
        using var game = BonusGameFixture.PlayAndLeave(won: false, goals: false, online: true, gamesPlayed: 24);
        var view = game.Menu.DoorPickGame!.Built!;
        game.Press(view.Intro!.FindDeep("SkipButton"));
        game.Host.RunFor(1);
        Assert.False(view.Object.ActiveSelf);

        // Shows the view that Skip has just closed, so the intro must be back although the player
        // left it a moment ago.
        game.Menu.ShowMGGiftGame();
        game.Host.RunFor(1);
        Assert.True(view.IsShowing);
        Assert.True(view.Intro.ActiveSelf);
        game.Press(view.Intro.FindDeep("SkipButton"));
        game.Host.RunFor(1);

        // The network answer is changed before the game is shown again, because it is the showing
        // that has to turn back to the map.
        NetworkReachability.Probe = () => false;
        game.Menu.ShowMGGiftGame();
        game.Host.RunFor(1);
        Assert.False(view.Object.ActiveSelf);
        Assert.True(BonusGameFixture.MapShown(game));
    }
}
