using Ferrok.Game.Tests.State;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Content;

/// <summary>
/// What losing and winning pay against what playing costs, level by level, with the amounts the game
/// itself works out: the multiplied winnings a video pays after a lost game, and the power-up prices.
/// </summary>
[Collection("Content")]
public class PackagedEconomyTests : IClassFixture<PackagedContent>
{
    /// <summary>The game offers power-ups once twelve levels are completed.</summary>
    private const int FirstLevelWithPowerUps = 13;

    private readonly PackagedContent _content;

    public PackagedEconomyTests(PackagedContent content) => _content = content;

    [Fact]
    public void ALostGameAndItsVideoPayLessThanTheEntry()
    {
        using var game = new GameManagerFixture();
        var problems = new List<string>();
        foreach (var (level, e, cards) in Levels())
        {
            var lost = LostGame(e, cards);
            var video = GameManager.IncreaseWinningAmountForAd(lost);
            if (lost + video >= -e.GameExpense)
                problems.Add($"Level {level}: a lost game pays {lost} and its video {video} for an entry cost of {-e.GameExpense}");
        }
        PackagedContent.NoProblems(problems);
    }

    [Fact]
    public void AThreeStarWinPaysMoreThanTheTwoCheapestPowerUps()
    {
        using var game = new GameManagerFixture();
        GameManager.LoadPlayerInfo();
        var prices = PowerUpPrices();
        Assert.All(prices, price => Assert.True(price > 0, "a new player owns no power-up, so each shows its price"));
        var twoCheapest = prices[0] + prices[1];
        var problems = new List<string>();
        foreach (var (level, e, cards) in Levels().Where(l => l.Level >= FirstLevelWithPowerUps))
        {
            var win = LeastThreeStarWin(e, cards);
            if (win <= twoCheapest) problems.Add($"Level {level}: a three-star win pays {win}, two power-ups cost {twoCheapest}");
        }
        PackagedContent.NoProblems(problems);
    }

    private IEnumerable<(int Level, EconomyInfo Economy, int Cards)> Levels() =>
        _content.Levels.Where(l => _content.EconomyOf(l) is not null && _content.LayoutOf(l) is not null)
            .Select(l => (l.LevelNumber, _content.EconomyOf(l)!, _content.LayoutOf(l)!.Tableau.Count));

    /// <summary>Two thirds of the cards played and two streak milestones (5 and 10 in a run).</summary>
    private static int LostGame(EconomyInfo e, int cards) => cards * 2 / 3 * e.CardMatch + (2 + 3) * e.CardMatch;

    /// <summary>
    /// The least a win with all three goals pays: every card, the completion reward, three streak
    /// milestones at their cheapest (three runs of five) and one second left of the time goal.
    /// </summary>
    private static int LeastThreeStarWin(EconomyInfo e, int cards) =>
        cards * e.CardMatch + 3 * 2 * e.CardMatch + e.CompletionReward + e.TimeGoalBonus;

    /// <summary>Every power-up's price as the game's dialog asks it, cheapest first.</summary>
    private static List<int> PowerUpPrices()
    {
        var manager = new LevelManager();
        return Enum.GetValues<PowerUpTypes>().Select(type => -manager.GetPowerUpInfo(type)!.Amount).Order().ToList();
    }
}
