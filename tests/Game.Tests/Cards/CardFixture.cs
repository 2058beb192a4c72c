/*
 * Sets up the scene that the card and bomb tests share and gives short access to the parts they
 * read.
 */
using System.Numerics;
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Cards;

/// <summary>A headless scene with one card copied from the template, at the origin.</summary>
public sealed class CardFixture
{
    /// <summary>
    /// The card info and the bomb switch are set before Initialize, which takes the card's id from
    /// the slot. Without a slot the layout info stays null, and the card turns without a delay.
    /// </summary>
    public CardFixture(Layout? slot = null, bool enableBomb = false, ILevelManager? manager = null)
    {
        Object = Scene.Instantiate(CardTemplate.Create(), Scene.World);
        Card = Object.GetComponent<CardBehaviour>()!;
        Card.CardInfo = new Card { Suit = SuitType.Hearts, Value = 5, LayoutInfo = slot, CardState = CardStateType.Tableau };
        Card.EnableBomb = enableBomb;
        Card.Initialize(manager);
        Host.Step();
    }

    public HeadlessHost Host { get; } = new();
    public Scene Scene => Host.Scene;
    public SceneObject Object { get; }
    public CardBehaviour Card { get; }
    public SceneObject Bomb => Card.Bomb!;
    public string? BombText => Card.BombText!.Text;

    public int Explosions => Scene.World.Children.Count(c => c.Name == "Explosion");

    public Vector3 Euler => Object.LocalEuler;
}
