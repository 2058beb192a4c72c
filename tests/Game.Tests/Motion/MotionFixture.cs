using System.Numerics;
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Motion;

/// <summary>A headless scene where card objects can be made in a given state and place.</summary>
public sealed class MotionFixture
{
    public HeadlessHost Host { get; } = new();
    public Scene Scene => Host.Scene;

    public CardBehaviour MakeCard(CardStateType state, Vector3 position)
    {
        var obj = Scene.Instantiate(CardTemplate.Create(), Scene.World);
        obj.Position = position;
        var card = obj.GetComponent<CardBehaviour>()!;
        card.CardInfo = new Card { Suit = SuitType.Spades, Value = 9, CardState = state };
        return card;
    }
}
