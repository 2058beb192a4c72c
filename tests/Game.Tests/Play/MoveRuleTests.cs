/*
 * Puts pairs of cards straight to LevelManager.IsValidMove, with no deal or board around them.
 * NewCard builds each card on a bare scene object; only the removed-card case needs a host, since
 * destruction has to go through a scene.
 */
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Play;

public sealed class MoveRuleTests
{
    private static CardBehaviour NewCard(int value, SuitType suit)
    {
        var card = new SceneObject("card").AddComponent<CardBehaviour>();
        card.CardInfo = new Card { Value = value, Suit = suit };
        return card;
    }

    [Theory]
    [InlineData(6, 7, true)]
    [InlineData(8, 7, true)]
    [InlineData(9, 7, false)]
    [InlineData(7, 7, false)]
    [InlineData(13, 14, true)]  // King on Ace
    [InlineData(2, 14, true)]   // Two on Ace, across the ring
    [InlineData(14, 2, true)]
    [InlineData(3, 14, false)]
    [InlineData(12, 13, true)]
    [InlineData(11, 13, false)]
    public void Ranks_are_a_ring_and_suits_do_not_matter(int selected, int target, bool expected)
    {
        // Ace is 14 and Two is 2, so they are 12 apart yet neighbours, while 3 and 14 must be
        // refused. The two suits differ in each row, so a suit rule would break the true rows.
        var lm = new LevelManager();
        Assert.Equal(expected, lm.IsValidMove(NewCard(selected, SuitType.Hearts), NewCard(target, SuitType.Spades)));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    [InlineData(14)]
    public void Anything_plays_on_a_wild_card(int selected)
    {
        var lm = new LevelManager();
        Assert.True(lm.IsValidMove(NewCard(selected, SuitType.Clubs), NewCard(0, SuitType.Wild)));
    }

    [Fact]
    public void A_placeholder_or_a_removed_card_matches_nothing()
    {
        var lm = new LevelManager();
        var seven = NewCard(7, SuitType.Hearts);
        Assert.False(lm.IsValidMove(NewCard(6, SuitType.Hearts), null));
        Assert.False(lm.IsValidMove(null, seven));
        var host = new HeadlessHost();
        var removed = host.Scene.World.AddChild("wild").AddComponent<CardBehaviour>();
        // A live wild card would accept the 6, so the refusal below can only come from the
        // removal. The step after Destroy lets the host process it.
        removed.CardInfo = new Card { Suit = SuitType.Wild };
        host.Scene.Destroy(removed.Object);
        host.Step();
        Assert.False(lm.IsValidMove(NewCard(6, SuitType.Hearts), removed));
    }
}
