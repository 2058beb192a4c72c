/*
 * Checks the layout records in memory, without any content file: which slots still on the tableau
 * keep another one covered, how a layer becomes a depth, what a new slot starts with and what the
 * copying constructor carries over. Each test builds its own records, so the tests can run in any
 * order.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Content;

public class LayoutRecordTests
{
    [Theory]
    [InlineData(new[] { 3, 4 }, true)]
    [InlineData(new[] { 4 }, true)]
    [InlineData(new[] { 3 }, true)]
    [InlineData(new int[0], false)]
    public void SlotCoveredByThreeAndFourStaysCoveredUntilBothHaveLeft(int[] stillOnTableau, bool covered)
    {
        // Ids 1 and 2 are added to every case although HiddenBy names neither, so they must not
        // count. With nothing else left the list is [1, 2] and the slot is free, even though its
        // own id is in it.
        var slot = new Layout { Id = 1, HiddenBy = [3, 4] };

        Assert.Equal(covered, slot.IsCoveredBy(stillOnTableau.Concat([1, 2]).ToList()));
    }

    [Fact]
    public void CoverThatNamesNoDealtSlotCoversNothing()
    {
        var slot = new Layout { Id = 1, HiddenBy = [40] };

        Assert.False(slot.IsCoveredBy([0, 1, 2]));
    }

    [Fact]
    public void HigherLayerLiesInFront()
    {
        var layout = new LayoutInfo { z = 10, zOffset = 0.1f };

        // Depth falls by zOffset per layer: 10 - 3 * 0.1 = 9.7. The comparison rounds to four
        // decimals because 0.1f is not exact.
        Assert.Equal(9.7f, layout.DepthOf(new Layout { Layer = 3 }), 4);
        Assert.True(layout.DepthOf(new Layout { Layer = 4 }) < layout.DepthOf(new Layout { Layer = 3 }));
    }

    [Fact]
    public void NewSlotHasTheDefaultLayerNameAndItsOwnEmptyCover()
    {
        var (a, b) = (new Layout(), new Layout());

        Assert.Equal("Default", a.LayerName);
        Assert.Empty(a.HiddenBy);
        Assert.NotSame(a.HiddenBy, b.HiddenBy);
    }

    [Fact]
    public void DrawCardCopyKeepsPlaceAndSharesTheCoverButNotTheSpecialFlags()
    {
        var model = new Layout
        {
            X = -1.5f,
            Y = -4f,
            Z = 2,
            ZOffset = 0.3f,
            FaceUp = true,
            LayerName = "Piles",
            Layer = 2,
            Id = 29,
            Rotation = 5,
            HiddenBy = [1],
            XOffset = 0.05f,
            YOffset = 0.2f,
            Index = 3,
            CardState = CardStateType.Draw,
            HasChain = true,
            IsMoonCard = true,
            IsBombCard = true,
            Type = "pile",
        };

        var copy = new Layout(model);
        // Added after copying on purpose: the 7 turns up in the model's list too, so changing one
        // slot's cover changes both.
        copy.HiddenBy.Add(7);

        Assert.Equal((-1.5f, -4f, true, "Piles", 2, 29, 5f), (copy.X, copy.Y, copy.FaceUp, copy.LayerName, copy.Layer, copy.Id, copy.Rotation));
        Assert.Equal((0.05f, 3f, CardStateType.Draw), (copy.XOffset, copy.Index, copy.CardState));
        // The model sets all four of these to something else, so the defaults here show that the
        // constructor leaves them out.
        Assert.Equal((0f, 0f, 0f, ""), (copy.Z, copy.ZOffset, copy.YOffset, copy.Type));
        Assert.False(copy.HasChain || copy.IsMoonCard || copy.IsBombCard);
        Assert.Same(model.HiddenBy, copy.HiddenBy);
        Assert.Equal([1, 7], model.HiddenBy);
    }
}
