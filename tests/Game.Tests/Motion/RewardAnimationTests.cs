/*
 * Checks the stream of reward icons that flies from a source object to a balance display.
 * StreamFixture builds both places on the canvas, attaches a RewardAnimation to the source and
 * hands it the destination and the icons' parent through SetConfig. The tests then run the FromTo
 * coroutine and watch the parent's children as time advances.
 */
using System.Numerics;
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Motion;

public class RewardAnimationTests
{
    private sealed class StreamFixture
    {
        public StreamFixture(int amount)
        {
            // Host can be used here because property initialisers run before the constructor body.
            var source = Host.Scene.Canvas.AddChild("Source");
            source.LocalPosition = new Vector3(100, 100, 0);
            Destination = Host.Scene.Canvas.AddChild("Balance");
            Destination.LocalPosition = new Vector3(900, 1000, 0);
            Parent = Host.Scene.Canvas.AddChild("Icons");
            Stream = source.AddComponent(new RewardAnimation
            {
                amount = amount,
                objectToSpawn = new SceneObject("Coin") { Picture = "Coin", LocalScale = new Vector3(2, 2, 1) },
                scaleFactor = new Vector2(0.5f, 0.5f),
                easeType = Ease.Linear,
            });
            Stream.SetConfig(Destination, Parent);
        }

        public HeadlessHost Host { get; } = new();
        public SceneObject Destination { get; }
        public SceneObject Parent { get; }
        public RewardAnimation Stream { get; }
    }

    [Fact]
    public void NoIconsMeansNothingSpawnsAndTheRunEnds()
    {
        var f = new StreamFixture(0);
        var run = f.Stream.StartCoroutine(f.Stream.FromTo());
        // With an amount of zero, a single frame is enough for the coroutine to finish.
        f.Host.Step();
        Assert.True(run.IsDone);
        Assert.Empty(f.Parent.Children);
    }

    [Fact]
    public void IconsLeaveOneByOneFlyToTheDestinationAndRemoveThemselves()
    {
        var f = new StreamFixture(3);
        var run = f.Stream.StartCoroutine(f.Stream.FromTo());
        // The first icon exists before any frame has run, at the source's own position; the other
        // two follow within 0.25 s.
        Assert.Single(f.Parent.Children);
        Assert.Equal(f.Stream.Object.Position, f.Parent.Children[0].Position);
        f.Host.RunFor(0.25);
        Assert.Equal(3, f.Parent.Children.Count);
        var first = f.Parent.Children[0];
        f.Host.RunFor(0.55);
        // The reference to the first icon was taken while it was in flight, so its landing can be
        // checked at 0.8 s in total.
        Assert.Equal(f.Destination.Position, first.Position);
        f.Host.RunFor(0.25);
        // X and Y have gone from 2 to 1, in line with the factor 0.5, and Z keeps its 1.
        Assert.Equal(new Vector3(1, 1, 1), first.LocalScale);
        Assert.True(run.IsDone);
        // The run is already done at this point, yet the icons are still present; they disappear
        // during the next 0.7 s.
        f.Host.RunFor(0.7);
        Assert.Empty(f.Parent.Children);
    }
}
