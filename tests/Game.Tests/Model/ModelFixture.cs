/*
 * Builds a GameModel on a test's own layout, deals it at time 0 and drives it with a clock that
 * steps one second per move. Tests pick cards by layout id, overwrite their ranks, apply moves and
 * read back the events of the latest call.
 */
using Ferrok.Engine;
using Ferrok.Game.Tests.Play;
using Ferrok.Solitaire;
using Ferrok.Solitaire.Model;

namespace Ferrok.Game.Tests.Model;

/// <summary>A model game on a layout the test builds, dealt at time 0, with the cards then set to the ranks the test needs.</summary>
public sealed class ModelFixture
{
    public static readonly DeckFaces Faces = new(GameFixture.Faces);

    public ModelFixture(LayoutInfo layout, Action<LevelInfo>? level = null, ModelPlayer? player = null, int seed = 1)
    {
        var info = new LevelInfo { LevelNumber = 1, Layout = layout, Economy = Economy };
        // Runs before GameSetup is built, so the test's changes to the level reach the deal.
        level?.Invoke(info);
        Player = player ?? new ModelPlayer { Score = 10_000, CurrentLevel = 1 };
        Model = new GameModel(new GameSetup(info, Player.CurrentLevel, Faces, 2), Player, new RandomSource(seed));
        Model.Deal(0);
    }

    /// <summary>
    /// One instance serves all fixtures, so a change to it would carry over into other tests.
    /// </summary>
    public static EconomyInfo Economy { get; } = GameFixture.NewEconomy();

    public GameModel Model { get; }
    public ModelPlayer Player { get; }
    public double Time { get; set; } = 4;

    /// <summary>
    /// Throws once the card has left the tableau, so keep a reference before playing it.
    /// </summary>
    public ModelCard Slot(int id) => Model.Tableau.Single(c => Model.Setup.Slots.Ids[c.Slot] == id);

    public static void Rank(ModelCard card, int value, SuitType suit = SuitType.Spades)
    {
        card.Value = value;
        card.Suit = suit;
    }

    /// <summary>
    /// Needs a current card; after a broken chain, draw first.
    /// </summary>
    public void SetCurrent(int value, SuitType suit = SuitType.Hearts) => Rank(Model.Current!, value, suit);

    /// <summary>Applies the move a second after the last one.</summary>
    public bool Apply(GameMove move)
    {
        Time += 1;
        return Model.Apply(move, Time);
    }

    public bool Play(ModelCard card) => Apply(GameMove.Play(card.Id));

    public List<(ScoreType, int)> Booked() =>
        Model.Events.Where(e => e.Kind == GameEventKind.Booked).Select(e => (e.Score, e.Amount)).ToList();

    public List<GameEventKind> Kinds() => Model.Events.Select(e => e.Kind).ToList();
}
