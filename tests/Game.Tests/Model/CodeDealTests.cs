using Ferrok.Engine;
using Ferrok.LevelRunner;
using Ferrok.Solitaire;
using Ferrok.Solitaire.Model;

namespace Ferrok.Game.Tests.Model;

/// <summary>
/// A deal code names one board: the window's controller and the runner deal the same cards for it, and
/// the code the window shows for a game of its own deals that game again, also after "winnable deals
/// only" dealt it more than once.
/// </summary>
[Collection("GameManager")]
public class CodeDealTests
{
    private const float Frame = 1 / 60f;

    public static TheoryData<int, int, bool> Codes() => new()
    {
        { 1, 0, false },
        { 12, 7_654_321, false },
        { 79, 123_456, true },
        { 139, DealCode.SeedCount - 1, true },
        { 200, 31, false },
    };

    [Theory]
    [MemberData(nameof(Codes))]
    public void A_code_deals_the_same_board_and_draw_pile_in_the_window_and_in_the_runner(int level, int seed, bool winnableOnly)
    {
        using var window = new Window(level, sceneSeed: 3, winnableOnly);
        var code = new DealCode(level, seed);
        GameManager.NextDealCode = code;
        window.Level.StartGame();
        string? runner = null;

        new ModelGame(LevelBook.FromContent().Setup(level), ModelPlayer.From(GameManager.Player), seed: 5, code.Seed).Play(dealt: m => runner = Board(m));

        Assert.Equal(code, window.Level.Code);
        Assert.Equal(0, window.Level._redeals);
        Assert.Equal(runner, Board(window.Level.Model!));
        Assert.Equal(window.SceneBoard(), Board(window.Level.Model!));
    }

    [Theory]
    [InlineData(180, 3)]
    [InlineData(100, 8)]
    public void The_code_shown_for_a_game_dealt_again_until_winnable_deals_that_last_deal(int level, int sceneSeed)
    {
        using var window = new Window(level, sceneSeed, winnableOnly: true);
        window.Level.StartGame();
        var first = window.SceneBoard();
        var code = window.Level.Code!.Value;
        Assert.True(window.Level._redeals > 0, "the deal was winnable at once: pick a seed that deals again");

        GameManager.NextDealCode = code;
        window.Level.StartGame();

        Assert.Equal(code, window.Level.Code);
        Assert.Equal(first, window.SceneBoard());
    }

    /// <summary>A code for another level than the one being started is not taken.</summary>
    [Fact]
    public void A_code_of_another_level_leaves_the_deal_to_the_game()
    {
        using var window = new Window(12, sceneSeed: 3, winnableOnly: false);
        GameManager.NextDealCode = new DealCode(13, 5);

        window.Level.StartGame();

        Assert.NotEqual(5, window.Level.Model!.DealSeed);
        Assert.Null(GameManager.NextDealCode);
    }

    private static string Board(GameModel model)
    {
        var slots = model.Setup.Slots;
        var tableau = model.Tableau.Select(c => $"{slots.Ids[c.Slot]}:{c.Suit}{c.Value}{(c.HasChain ? "c" : "")}{(c.BombArmed ? "b" : "")}");
        return $"{string.Join(" ", tableau)} | {model.Current?.Suit}{model.Current?.Value} | {string.Join(" ", model.DrawPile.Select(c => $"{c.Suit}{c.Value}"))}";
    }

    /// <summary>The game scene on the content's levels, from a fresh profile at the level.</summary>
    private sealed class Window : IDisposable
    {
        private readonly RunnerProfile _profile = new();

        public Window(int level, int sceneSeed, bool winnableOnly)
        {
            _profile.Fresh(level, sceneSeed);
            GameManager.Settings.WinnableDealsOnly = winnableOnly;
            var scene = new Scene(_profile.Clock, new RandomSource(sceneSeed)) { RethrowErrors = true };
            Level = scene.World.AddChild("Controller").AddComponent(new LevelManager { View = GameViewBuilder.Build(scene) });
            scene.Step(Frame);
        }

        public LevelManager Level { get; }

        /// <summary>The cards as the scene lays them out, written as <see cref="Board"/> writes the model's.</summary>
        public string SceneBoard()
        {
            var tableau = Level._tableau.Select(c => $"{c.CardInfo.LayoutInfo!.Id}:{c.CardInfo.Suit}{c.CardInfo.Value}{(c.HasChain ? "c" : "")}{(c.EnableBomb ? "b" : "")}");
            var current = Level.currentCard?.CardInfo;
            var draw = Level._drawPile.Reverse().Select(c => $"{c!.CardInfo.Suit}{c.CardInfo.Value}");
            return $"{string.Join(" ", tableau)} | {current?.Suit}{current?.Value} | {string.Join(" ", draw)}";
        }

        public void Dispose()
        {
            GameManager.Settings.WinnableDealsOnly = false;
            _profile.Dispose();
        }
    }
}
