/*
 * Tests the three-door gift game, from the offer after enough games to the payout and summary.
 * MGGiftManager.ShowBonusRound decides on the offer; an MGGiftManager instance then moves from
 * Intro to Doors, directly or by way of a rewarded video, on to Opened and finally Closed. Handle
 * takes the player's intents and Advance moves time, both returning the state that the tests
 * compare. QueueRandom fixes the draws in the order Open uses them: the big prize's door, the
 * order of the other two, the big amount, the small amount.
 */
using Ferrok.Engine;
using Ferrok.Solitaire;
using static Ferrok.Solitaire.GiftPrizeKind;

namespace Ferrok.Game.Tests.Bonus;

/// <summary>
/// The offer works on the static GameManager and its player, so these tests must not overlap with
/// others that use them.
/// </summary>
[Collection("GameManager")]
public sealed class DoorGiftTests
{
    /// <summary>
    /// Asking uses up the offer: a true answer sets the count to 0, and 40 games leave no remainder
    /// of 15. Offline the count is kept, so the offer is still there once the player is online
    /// again.
    /// </summary>
    [Theory]
    [InlineData(24, true, false, 24)]
    [InlineData(25, true, true, 0)]
    [InlineData(25, false, false, 25)]
    [InlineData(40, true, true, 0)]
    public void The_gift_game_is_offered_after_25_games_while_online_and_the_count_starts_again(int games, bool online, bool offered, int gamesAfter)
    {
        using var bonus = new BonusFixture();
        bonus.Manager.Online = online;
        bonus.Player.GamesPlayedForBonus = games;
        Assert.Equal(offered, MGGiftManager.ShowBonusRound());
        Assert.Equal(gamesAfter, bonus.Player.GamesPlayedForBonus);
    }

    [Fact]
    public void The_25th_game_ended_brings_the_offer()
    {
        using var bonus = new BonusFixture();
        var offers = new List<bool>();
        for (var game = 0; game < 50; game++)
        {
            GameManager.UpdateGamesPlayed();
            offers.Add(MGGiftManager.ShowBonusRound());
        }
        // The positions start at 0, so 24 and 49 are the 25th and 50th games: the first offer
        // resets the count and 25 more games are needed.
        Assert.Equal(new[] { 24, 49 }, offers.Select((o, i) => (o, i)).Where(p => p.o).Select(p => p.i));
    }

    /// <summary>
    /// The first number is the big prize's door. The second fills the two remaining doors from the
    /// left: 0 puts the free game first, 1 the small prize.
    /// </summary>
    public static TheoryData<int, int, GiftPrizeKind[]> Orders => new()
    {
        { 0, 0, new[] { BigMoney, FreeGame, SmallMoney } },
        { 0, 1, new[] { BigMoney, SmallMoney, FreeGame } },
        { 1, 0, new[] { FreeGame, BigMoney, SmallMoney } },
        { 1, 1, new[] { SmallMoney, BigMoney, FreeGame } },
        { 2, 0, new[] { FreeGame, SmallMoney, BigMoney } },
        { 2, 1, new[] { SmallMoney, FreeGame, BigMoney } },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Every_showing_hides_one_big_prize_one_small_prize_and_one_free_game(int big, int t, GiftPrizeKind[] kinds)
    {
        using var bonus = new BonusFixture();
        var state = new MGGiftManager(new QueueRandom(big, t), () => true).Open();
        Assert.Equal(kinds, state.Doors.Select(d => d.Kind));
        Assert.Equal(MGGiftPhase.Intro, state.Phase);
    }

    /// <summary>
    /// Draws are rounded down, not to the nearest multiple: 4999 becomes 4995 and 1887 becomes
    /// 1885.
    /// </summary>
    [Theory]
    [InlineData(4999, 2499, 4995, 2495)]
    [InlineData(2500, 1251, 2500, 1250)]
    [InlineData(3333, 1887, 3330, 1885)]
    public void Prizes_are_multiples_of_five(int bigDraw, int smallDraw, int big, int small)
    {
        using var bonus = new BonusFixture();
        // The draws 0 and 1 put the big prize behind door 0 and the small one behind door 1, which
        // the indexes below rely on.
        var doors = new MGGiftManager(new QueueRandom(0, 1, bigDraw, smallDraw), () => true).Open().Doors;
        Assert.Equal((big, small), (doors[0].Amount, doors[1].Amount));
    }

    /// <summary>
    /// A row holds four values: big door, t, opened door and summary. The two free games already
    /// held are set in the test, the same for each row.
    /// </summary>
    public static TheoryData<int, int, int, string> Openings => new()
    {
        // big door, t, door opened, free games already held, the summary at its end
        { 0, 1, 0, "4995" },
        { 0, 1, 1, "2495" },
        { 0, 1, 2, "Free Game" },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void The_opened_door_pays_once_is_saved_at_once_and_the_summary_shows_what_it_gave(int big, int t, int door, string summary)
    {
        using var bonus = new BonusFixture(100);
        bonus.Set(p => p.FreeGames = 2);
        var gift = new MGGiftManager(new QueueRandom(big, t, 4999, 2499), () => true);
        gift.Open();
        gift.Handle(MGGiftIntent.Play);
        var doors = gift.Handle(MGGiftIntent.OpenDoor(door)).Doors;
        // A second door is tried after the first and must pay nothing; the modulo wraps door 2
        // round to door 0.
        gift.Handle(MGGiftIntent.OpenDoor((door + 1) % 3));
        // Restarting before the summary or a close shows that the prize was saved when the door
        // opened. Door 0 gives 100 + 4995 = 5095 coins and still 2 free games; door 2 leaves 100
        // coins and gives 3.
        bonus.Restart();
        var coins = doors[door].IsCoins ? doors[door].Amount : 0;
        Assert.Equal((100 + coins, doors[door].IsCoins ? 2 : 3), (bonus.Player.Score, bonus.Player.FreeGames));
        // A numeric summary is passed through AmountText.Of to match the displayed format, while
        // "Free Game" does not parse and is compared as it stands. The two seconds after
        // CountUpDelay let the count-up reach its full amount.
        Assert.Equal(int.TryParse(summary, System.Globalization.CultureInfo.InvariantCulture, out var shownCoins) ? AmountText.Of(shownCoins) : summary, gift.Advance(MGGiftManager.CountUpDelay + 2).RewardText);
    }

    [Fact]
    public void A_coin_amount_written_with_a_group_separator_still_pays_coins()
    {
        using var bonus = new BonusFixture(0);
        var gift = new MGGiftManager(new QueueRandom(0, 1, 2500), () => true);
        var doors = gift.Open().Doors;
        Assert.Equal("2,500", doors[0].AmountText);
        gift.Handle(MGGiftIntent.Play);
        gift.Handle(MGGiftIntent.OpenDoor(0));
        // The free games are checked too, so a coin door that paid as a free game would fail.
        Assert.Equal((2500, 0), (bonus.Player.Score, bonus.Player.FreeGames));
    }

    /// <summary>
    /// Times run from the opening of the chosen door: the gifts show at 2 seconds, the other doors
    /// are open by 2.5 and 3, and the summary is up by 5.5.
    /// </summary>
    [Theory]
    [InlineData(1.9, 0, false, false)]
    [InlineData(2.0, 0, false, true)]
    [InlineData(2.5, 1, false, true)]
    [InlineData(3.0, 2, false, true)]
    [InlineData(5.5, 2, true, true)]
    public void The_other_doors_open_left_to_right_and_the_summary_follows(double seconds, int revealed, bool summary, bool giftsShown)
    {
        using var bonus = new BonusFixture();
        var gift = new MGGiftManager(new RandomSource(3), () => true);
        gift.Open();
        gift.Handle(MGGiftIntent.Play);
        gift.Handle(MGGiftIntent.OpenDoor(1));
        var state = gift.Advance(seconds);
        Assert.Equal((revealed, summary, giftsShown), (state.DoorsRevealed, state.SummaryShown, state.GiftsShown));
        Assert.Equal(new[] { 0, 2 }, gift.OtherDoors());
        // Close is ignored until the summary is shown, so the phase stays Opened in the earlier
        // rows.
        Assert.Equal(summary ? MGGiftPhase.Closed : MGGiftPhase.Opened, gift.Handle(MGGiftIntent.Close).Phase);
    }

    /// <summary>
    /// The count rises evenly, 4000 × 1 / 2 = 2000 after one second, and stays at the full amount
    /// after two.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(1.0, 2000)]
    [InlineData(2.0, 4000)]
    [InlineData(3.5, 4000)]
    public void The_summary_counts_the_coins_up_over_two_seconds(double seconds, int shown) =>
        Assert.Equal(shown, MGGiftManager.CountUp(4000, seconds));

    [Fact]
    public void Offline_the_gift_game_closes_at_once_without_doors()
    {
        using var bonus = new BonusFixture();
        var state = new MGGiftManager(new RandomSource(1), () => false).Open();
        Assert.Equal((MGGiftPhase.Closed, 0), (state.Phase, state.Doors.Count));
    }

    [Fact]
    public void A_rewarded_video_opens_the_doors_once_and_a_failed_one_leaves_the_intro()
    {
        using var bonus = new BonusFixture();
        var gift = new MGGiftManager(new RandomSource(1), () => true);
        gift.Open();
        Assert.Equal(MGGiftPhase.WaitingForVideo, gift.Handle(MGGiftIntent.PlayVideo).Phase);
        Assert.Equal(MGGiftPhase.Intro, gift.Handle(MGGiftIntent.VideoFailed).Phase);
        gift.Handle(MGGiftIntent.PlayVideo);
        Assert.Equal(MGGiftPhase.Doors, gift.Handle(MGGiftIntent.VideoRewarded).Phase);
        gift.Handle(MGGiftIntent.OpenDoor(0));
        // A reward reported again after a door was opened must not bring back the Doors phase,
        // which would allow a second payout.
        Assert.Equal(MGGiftPhase.Opened, gift.Handle(MGGiftIntent.VideoRewarded).Phase);
    }

    /// <summary>
    /// The start index moves in steps of three, 0, 3, 6, and is back at 0 by level 96.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(32, 3)]
    [InlineData(64, 6)]
    [InlineData(96, 0)]
    public void The_doors_show_the_band_of_the_world(int level, int first) =>
        Assert.Equal(first, MGGiftManager.CharacterStartIndex(level));
}
