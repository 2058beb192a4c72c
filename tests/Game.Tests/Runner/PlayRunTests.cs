/*
 * Plays whole levels with the runner's play command and checks the JSON lines it prints. Play runs
 * the command, requires exit code 0 and parses each line; Type then sorts the lines into the deal,
 * taps, scores and the end. The tests check that the money adds up, that the bot's plays are
 * legal, and that a seed or a deal code brings the same game back.
 */
using System.Text.Json;
using Ferrok.LevelRunner;

namespace Ferrok.Game.Tests.Runner;

[Collection("GameManager")]
public class PlayRunTests
{
    /// <summary>
    /// The balance before the entry cost is taken. The deal line already has that cost deducted.
    /// </summary>
    private const int StartingBalance = 10100;

    [Theory]
    [InlineData(1, 12345)]
    [InlineData(1, 7)]
    [InlineData(60, 3)]
    public void A_play_run_prints_the_deal_the_taps_the_ledger_and_one_end_that_adds_up(int level, int seed)
    {
        var lines = Play(level, seed);

        Assert.Single(lines, l => Type(l) == "deal");
        var deal = lines[0];
        Assert.Equal("deal", Type(deal));
        Assert.Equal(level, deal.GetProperty("level").GetInt32());
        Assert.NotEmpty(deal.GetProperty("tableau").EnumerateArray());
        Assert.Single(lines, l => Type(l) == "end");
        var end = lines[^1];
        Assert.Equal("end", Type(end));
        var taps = lines.Where(l => Type(l) == "tap").ToList();
        Assert.NotEmpty(taps);

        var scores = lines.Where(l => Type(l) == "score").Select(l => l.GetProperty("amount").GetInt32()).ToList();
        // Costs are negative and include the entry. With an entry of -100, another cost of -50 and
        // 300 won, the deal would show 10000 and the end 10100 - 150 + 300 = 10250.
        var costs = scores.Where(a => a < 0).Sum();
        var won = end.GetProperty("_levelScore").GetInt32();
        Assert.Equal(won, scores.Where(a => a > 0).Sum());
        Assert.Equal(deal.GetProperty("balance").GetInt32(), StartingBalance + Entry(lines));
        Assert.Equal(StartingBalance + costs + won, end.GetProperty("balance").GetInt32());
    }

    [Fact]
    public void Every_play_the_bot_makes_is_one_rank_from_the_current_card_and_the_run_repeats_with_its_seed()
    {
        var first = Play(1, 99);
        var again = Play(1, 99);

        // Compares the raw text of every line in order, so even a changed field order or number
        // format would count as a difference.
        Assert.Equal(first.Select(l => l.GetRawText()), again.Select(l => l.GetRawText()));
        foreach (var tap in first.Where(l => Type(l) == "tap" && l.GetProperty("result").GetString() == "play"))
        {
            var current = tap.GetProperty("current");
            // A wild card has no rank to compare with, so a play on one is skipped.
            if (current.GetProperty("Suit").GetString() == "Wild") continue;
            var gap = Math.Abs(tap.GetProperty("Value").GetInt32() - current.GetProperty("Value").GetInt32());
            // A gap of 12 is the wrap between king and ace, 13 - 1; any other gap apart from 1 is
            // an illegal play.
            Assert.True(gap is 1 or 12, tap.GetRawText());
        }
    }

    /// <summary>The code a run prints deals that board again, whatever seed the game's other draws take.</summary>
    [Theory]
    [InlineData(12, 5, 77)]
    [InlineData(139, 13, 1)]
    public void A_run_of_the_code_a_run_printed_deals_the_same_board_and_draw_pile(int level, int seed, int otherSeed)
    {
        var deal = Play(level, seed)[0];
        var code = deal.GetProperty("code").GetString()!;

        // The level is not passed, so it has to come from the code. The other seed shows that the
        // board and draw pile don't depend on it.
        var again = Play("--code", code, "--seed", $"{otherSeed}")[0];

        Assert.Equal(code, again.GetProperty("code").GetString());
        Assert.Equal(level, again.GetProperty("level").GetInt32());
        Assert.Equal(deal.GetProperty("tableau").GetRawText(), again.GetProperty("tableau").GetRawText());
        Assert.Equal(deal.GetProperty("drawPile").GetRawText(), again.GetProperty("drawPile").GetRawText());
    }

    /// <summary>
    /// The amounts are negative, so the sum is added to the starting balance rather than
    /// subtracted.
    /// </summary>
    private static int Entry(List<JsonElement> lines) =>
        lines.Where(l => Type(l) == "score" && l.GetProperty("ScoreType").GetString() == "GameExpense")
            .Sum(l => l.GetProperty("amount").GetInt32());

    private static string? Type(JsonElement line) => line.GetProperty("type").GetString();

    private static List<JsonElement> Play(int level, int seed) => Play("--level", $"{level}", "--seed", $"{seed}");

    private static List<JsonElement> Play(params string[] options)
    {
        var output = new StringWriter();
        var code = Ferrok.LevelRunner.Runner.Run(["play", .. options], output, new StringWriter());
        Assert.Equal(0, code);
        return output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
    }
}
