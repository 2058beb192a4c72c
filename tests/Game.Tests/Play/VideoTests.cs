/*
 * Plays rewarded videos through an AdManager wired to a fake ad network and checks what the game
 * pays out. A test asks the level for a video, steps two frames so that the request reaches the
 * network, then calls network.Finish with or without a reward and steps on before it reads the
 * draw pile, the score or the clock text. The private Finish stands in a finally block, so a
 * failed assertion still takes the ad manager out of the scene.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Play;

[Collection("GameManager")]
public sealed class VideoTests
{
    /// <summary>
    /// Gives the ad manager a frame before the game starts. The |= keeps the other tutorial flags,
    /// and the tap on the draw pile starts the game's clock.
    /// </summary>
    private static (GameFixture Game, FakeAdNetwork Network, AdManager Ad) StartWithVideos()
    {
        var game = new GameFixture();
        var network = new FakeAdNetwork();
        var ad = game.Host.Scene.World.AddChild("Ads").AddComponent(new AdManager { rewardBasedVideo = network });
        game.Host.Step();
        game.UseLayout(() => GameFixture.Row(3));
        game.Player.SeenTutorials |= Tutorials.BonusScreen;
        game.Start();
        game.Tap(game.DrawTop);
        return (game, network, ad);
    }

    private static void Finish(GameFixture game, AdManager ad)
    {
        game.Host.Scene.Destroy(ad);
        game.Host.Step();
        game.Dispose();
    }

    [Fact]
    public void A_video_closed_without_a_reward_releases_the_paid_button()
    {
        var (game, network, ad) = StartWithVideos();
        try
        {
            game.Level.PlayAdMoreCards();
            game.Host.Step(2);
            Assert.Equal(1, network.Shown);
            Assert.True(game.Level.creatingCards);
            network.Finish(rewarded: false);
            game.Host.Step(2);
            Assert.False(game.Level.creatingCards);
            // Both baselines are read after the unrewarded video, so the 5 cards and the 200 coins
            // come from the paid MoreCards call alone.
            var draw = game.Level._drawPile.Count;
            var balance = game.Player.Score;
            game.Level.MoreCards();
            Assert.Equal(draw + 5, game.Level._drawPile.Count);
            Assert.Equal(balance - 200, game.Player.Score);
        }
        finally
        {
            Finish(game, ad);
        }
    }

    [Fact]
    public void A_watched_video_gives_five_free_cards_and_its_length_does_not_count_against_the_time_goal()
    {
        var (game, network, ad) = StartWithVideos();
        try
        {
            var draw = game.Level._drawPile.Count;
            var balance = game.Player.Score;
            game.Level.PlayAdMoreCards();
            game.Host.Step(2);
            // Noted before the 30 seconds of video, which would take half a minute off this text
            // if they counted.
            var timeLeft = game.View.TimeText.Text;
            game.Host.RunFor(30);
            network.Finish(rewarded: true);
            game.Host.Step(2);
            Assert.Equal(draw + 5, game.Level._drawPile.Count);
            Assert.Equal(balance, game.Player.Score);
            Assert.False(game.Level.creatingCards);
            Assert.Equal(timeLeft, game.View.TimeText.Text);
        }
        finally
        {
            Finish(game, ad);
        }
    }

    // The summary's video is the game's last word, not part of the timed play: a game left before
    // its first tap (no clock started) still pays what the button offered.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_summarys_video_pays_whether_or_not_the_games_clock_started(bool tappedFirst)
    {
        // Built by hand because StartWithVideos taps the draw pile, which would start the clock in
        // both cases.
        var game = new GameFixture();
        var network = new FakeAdNetwork();
        var ad = game.Host.Scene.World.AddChild("Ads").AddComponent(new AdManager { rewardBasedVideo = network });
        try
        {
            game.Host.Step();
            game.UseLayout(() => GameFixture.Row(3));
            game.Player.SeenTutorials |= Tutorials.BonusScreen;
            game.Start();
            if (tappedFirst) game.Tap(game.DrawTop);
            Assert.Equal(tappedFirst, game.Level._timer != null);
            game.Level.EndGame();
            Assert.True(game.Host.RunUntil(() => game.View.SummaryView.ActiveSelf, 3));
            // Lets the summary run on first, so that the 500 coins measured below are the video's.
            game.Host.RunFor(6);
            var before = game.Player.Score;

            game.Level.IncreaseWinnings();
            game.Host.Step(2);
            network.Finish(rewarded: true);
            game.Host.RunFor(3);

            Assert.Equal(before + 500, game.Player.Score);
        }
        finally
        {
            Finish(game, ad);
        }
    }
}
