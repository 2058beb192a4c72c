using Ferrok.Solitaire;
using Ferrok.Solitaire.Model;
using static Ferrok.Game.Tests.Play.GameFixture;

namespace Ferrok.Game.Tests.Model;

/// <summary>A bomb on a card that an undo turns face down again stops counting until the card turns up.</summary>
public sealed class PausedBombTests
{
    // Slot 0 carries the bomb and lies under slot 1; playing slot 1 turns it up, undoing that covers it again.
    private static ModelFixture Covered()
    {
        var bomb = SlotAt(0, 0, faceUp: false, hiddenBy: [1]);
        bomb.IsBombCard = true;
        var f = new ModelFixture(Board(bomb, SlotAt(1, 0, layer: 1), SlotAt(2, 3)), level =>
        {
            level.UseBombs = true;
            level.NumberOfBombs = 1;
        });
        f.SetCurrent(5);
        ModelFixture.Rank(f.Slot(1), 6);
        ModelFixture.Rank(f.Slot(0), 12);
        ModelFixture.Rank(f.Slot(2), 9);
        return f;
    }

    [Fact]
    public void A_bomb_covered_again_by_an_undo_keeps_its_time_until_it_turns_up()
    {
        var f = Covered();
        var bomb = f.Slot(0);
        Assert.True(bomb.BombArmed);
        Assert.True(f.Play(f.Slot(1)));
        Assert.True(bomb.BombVisible);
        f.Time += 10;
        Assert.True(f.Apply(GameMove.Undo));
        Assert.False(bomb.FaceUp);
        Assert.Contains(GameEventKind.BombPaused, f.Kinds());

        // Covered, it never goes off, however long the game lasts.
        Assert.Empty(f.Model.Advance(f.Time + 300));
        Assert.False(f.Model.IsOver);

        // Turned up again it counts on from the 19 seconds it had left (30 less the 11 it had run).
        f.Time += 300;
        Assert.True(f.Play(f.Slot(1)));
        var shown = f.Model.Events.Single(e => e.Kind == GameEventKind.BombShown);
        Assert.Equal(f.Time + CardRules.BombShowDelay + 19, shown.Time, 6);
        f.Model.Advance(shown.Time - 0.01);
        Assert.False(f.Model.IsOver);
        f.Model.Advance(shown.Time);
        Assert.Equal(LossReason.AmpOverload, f.Model.LossReason);
    }

    [Fact]
    public void Removing_bombs_while_one_lies_covered_puts_that_one_out_too()
    {
        var f = Covered();
        var bomb = f.Slot(0);
        f.Player.RemoveBombs = 1;
        Assert.True(f.Play(f.Slot(1)));
        Assert.True(f.Apply(GameMove.Undo));

        Assert.True(f.Apply(GameMove.Use(PowerUpTypes.RemoveBombs)));
        Assert.True(f.Play(f.Slot(1)));

        Assert.False(bomb.BombVisible);
        f.Model.Advance(f.Time + 60);
        Assert.False(f.Model.IsOver);
    }
}
