/*
 * Checks the packaged levels as a whole: numbering, links to economies and layouts, amounts that
 * suit the player, and the levels at which special cards, backgrounds and layouts appear. The data
 * comes from the shared PackagedContent fixture and is only read. Most tests gather messages in a
 * list and pass it to PackagedContent.NoProblems. Those that need both an economy and a layout go
 * through Playable, so a broken link is reported by the link test and does not end the others with
 * a null reference.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Content;

[Collection("Content")]
public class PackagedLevelTests : IClassFixture<PackagedContent>
{
    private const int LevelCount = 200;
    private const int FewestDrawCards = 10;

    private readonly PackagedContent _content;

    public PackagedLevelTests(PackagedContent content) => _content = content;

    /// <summary>
    /// Comparing whole sequences catches a gap, a duplicate and a swapped pair alike. Other tests
    /// here take levels by their position in the list and so rely on this order.
    /// </summary>
    [Fact]
    public void EveryLevelFromOneTo200IsListedOnceInOrder() =>
        Assert.Equal(Enumerable.Range(1, LevelCount), _content.Levels.Select(l => l.LevelNumber));

    [Fact]
    public void EveryLevelNamesAnEconomyAndALayoutFileThatExistAndFitsItsLayout() =>
        PackagedContent.NoProblems(ContentChecks.Levels(_content.Levels, _content.Economies, _content.Layouts.ToDictionary(p => p.Key, p => (LayoutInfo?)p.Value)));

    [Fact]
    public void EconomiesAreFitAndEveryEconomyIsUsed()
    {
        PackagedContent.NoProblems(ContentChecks.Economies(_content.Economies));
        // Except leaves the economy numbers that no level refers to; the opposite case, a level
        // naming a missing economy, is not seen by this line.
        Assert.Empty(_content.Economies.Select(e => e.EconomyNumber).Except(_content.Levels.Select(l => l.EconomyFileNumber)));
    }

    [Fact]
    public void EconomyAmountsHaveTheirSigns()
    {
        var problems = new List<string>();
        foreach (var e in _content.Economies)
        {
            var where = $"Economy {e.EconomyNumber}";
            // Costs are stored as negative amounts and payouts as positive ones, so zero is wrong
            // on either side. Other tests negate GameExpense to get the price.
            if (e.GameExpense >= 0 || e.Undo >= 0 || e.AdditionalCard >= 0) problems.Add($"{where}: costs must be negative");
            if (e.CardMatch <= 0 || e.UnplayedCard <= 0 || e.TimeGoalBonus <= 0 || e.CompletionReward <= 0) problems.Add($"{where}: payouts must be positive");
            if (e.TimeGoal is < 90 or > 150) problems.Add($"{where}: time goal {e.TimeGoal} s");
        }
        PackagedContent.NoProblems(problems);
    }

    [Fact]
    public void CostsPayoutsAndTimeGoalsNeverFallAsTheLevelsRise()
    {
        var problems = new List<string>();
        var economies = Playable().Select(l => (l.LevelNumber, Economy: _content.EconomyOf(l)!)).ToList();
        // Pairs each level with the next one in the list: 1 with 2, 2 with 3 and so on. A level
        // that Playable drops is skipped, so a pair may span a gap, which is why both numbers are
        // kept for the message.
        foreach (var ((level, before), (next, after)) in economies.Zip(economies.Skip(1)))
        {
            // Expenses are negative, so the greater number is the cheaper game: -200 following
            // -300 is reported, while equal costs pass.
            if (after.GameExpense > before.GameExpense) problems.Add($"Level {next}: entry cost {after.GameExpense} below level {level}'s {before.GameExpense}");
            if (after.CardMatch < before.CardMatch || after.CompletionReward < before.CompletionReward || after.UnplayedCard < before.UnplayedCard || after.TimeGoalBonus < before.TimeGoalBonus)
                problems.Add($"Level {next}: pays less than level {level}");
            if (after.TimeGoal < before.TimeGoal) problems.Add($"Level {next}: time goal falls");
        }
        PackagedContent.NoProblems(problems);
    }

    [Fact]
    public void ANewPlayerCanPayForTenFirstGamesAndTheLastCostAFewThousand()
    {
        // The first and last levels are taken by list position, not by number. The minus sign
        // turns the stored expense into a positive price.
        var first = -_content.EconomyOf(_content.Levels[0])!.GameExpense;
        var last = -_content.EconomyOf(_content.Levels[^1])!.GameExpense;
        Assert.True(PlayerLoadRules.StartingScore / first >= 10, $"a new player can afford only {PlayerLoadRules.StartingScore / first} first games");
        Assert.InRange(last, 1000, 9999);
    }

    /// <summary>
    /// A won game (every card played plus the completion reward) pays back more than it cost; a lost
    /// one, with two thirds of the cards played and two streak milestones, pays back less.
    /// </summary>
    [Fact]
    public void AWonGamePaysMoreThanItCostsAndALostOneLess()
    {
        var problems = new List<string>();
        foreach (var level in Playable())
        {
            var (e, cards) = (_content.EconomyOf(level)!, _content.LayoutOf(level)!.Tableau.Count);
            var won = cards * e.CardMatch + e.CompletionReward;
            // The integer division comes before the multiplication, so the cards played are
            // rounded down: 28 cards give 56 / 3 = 18, and with 2 + 3 for the milestones the loss
            // pays 23 times CardMatch.
            var lost = cards * 2 / 3 * e.CardMatch + (2 + 3) * e.CardMatch;
            if (won <= -e.GameExpense) problems.Add($"Level {level.LevelNumber}: a win pays {won} for an entry cost of {-e.GameExpense}");
            if (lost >= -e.GameExpense) problems.Add($"Level {level.LevelNumber}: a loss pays {lost} for an entry cost of {-e.GameExpense}");
        }
        PackagedContent.NoProblems(problems);
    }

    /// <summary>From level 35 on one draw card less is dealt for every 35 levels.</summary>
    [Fact]
    public void EveryDealLeavesAPlayableDrawPile()
    {
        var problems = new List<string>();
        foreach (var level in Playable())
        {
            // The last term is an integer division, so it is 0 up to level 34, 1 from 35 and 2
            // from 70. Level 70 with 28 tableau cards keeps 52 - 28 - 1 - 2 = 21 draw cards.
            var drawCards = 52 - _content.LayoutOf(level)!.Tableau.Count - 1 - level.LevelNumber / 35;
            if (drawCards < FewestDrawCards) problems.Add($"Level {level.LevelNumber}: only {drawCards} draw cards");
        }
        PackagedContent.NoProblems(problems);
    }

    /// <summary>A new player's first boards are small, with long draw piles, and hold no special cards but the bonus card.</summary>
    [Fact]
    public void TheFirstTenLevelsAreSmallBoardsWithoutTraps()
    {
        var problems = new List<string>();
        foreach (var level in _content.Levels.Take(10))
        {
            var cards = _content.LayoutOf(level)!.Tableau.Count;
            // Levels 1 to 9 may hold up to 22 cards and level 10 up to 28.
            if (cards > (level.LevelNumber < 10 ? 22 : 28)) problems.Add($"Level {level.LevelNumber}: {cards} tableau cards");
            if (level.UseChain || level.UseBombs || level.UseMoonCard) problems.Add($"Level {level.LevelNumber} has special cards");
        }
        PackagedContent.NoProblems(problems);
    }

    [Fact]
    public void SpecialCardsArriveWithTheirTutorials()
    {
        // First throws when no level matches, so a kind of card that is never used fails the test
        // with an exception, not with a range message.
        int FirstLevel(Func<LevelInfo, bool> uses) => _content.Levels.First(uses).LevelNumber;
        var chains = FirstLevel(l => l.UseChain);
        var bombs = FirstLevel(l => l.UseBombs);
        var moons = FirstLevel(l => l.UseMoonCard);
        Assert.True(FirstLevel(l => l.HasBonusCard) <= 5, "bonus cards come early");
        Assert.InRange(chains, 13, 20);
        // Starting the range at chains + 1 keeps the two kinds from arriving on the same level:
        // with chains at 20, bombs must come between 21 and 64. Moon cards follow bombs in the
        // same way.
        Assert.InRange(bombs, chains + 1, 64);
        Assert.InRange(moons, bombs + 1, 89);
    }

    /// <summary>Levels whose economy and layout exist; the others fail the test that looks for them.</summary>
    private IEnumerable<LevelInfo> Playable() => _content.Levels.Where(l => _content.EconomyOf(l) is not null && _content.LayoutOf(l) is not null);

    [Fact]
    public void EachMapOfTwentyFiveLevelsHasItsOwnBackground()
    {
        // Subtracting 1 before the integer division keeps level 25 on the first map: 24 / 25 + 1 =
        // 1 gives Stage01, level 26 gives Stage02 and level 200 gives Stage08.
        var problems = _content.Levels
            .Where(l => l.BackgroundImage != $"Stage{(l.LevelNumber - 1) / 25 + 1:00}")
            .Select(l => $"Level {l.LevelNumber}: background '{l.BackgroundImage}'").ToList();
        PackagedContent.NoProblems(problems);
    }

    [Fact]
    public void EveryLayoutFileIsPlayedAndThereIsVariety()
    {
        var used = _content.Levels.Select(l => l.LayoutFileNumber).Distinct().ToList();
        // What remains after Except is the layout files that no level plays.
        Assert.Empty(_content.LayoutFiles.Except(used));
        Assert.True(used.Count >= 8, $"only {used.Count} layouts");
    }
}
