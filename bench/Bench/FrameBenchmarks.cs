using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ferrok.Engine;
using Ferrok.LevelRunner;
using Ferrok.Solitaire;

namespace Ferrok.Bench;

/// <summary>
/// The game's own work in one frame: the scene's update (components, sequences, tweens) over a dealt
/// board of 28 cards with a move, a turn and a scale tween running on every card. Drawing is the
/// desktop host's and needs a window, so it is not part of this figure.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const float LongTween = 1e6f;
    private RunnerProfile _profile = null!;
    private Scene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _profile = new RunnerProfile();
        var game = new HeadlessGame(_profile, 1, 1);
        game.Deal();
        _scene = game.Scene;
        var cards = _scene.FindComponents<CardBehaviour>().Where(c => c.CardState == CardStateType.Tableau).ToList();
        if (cards.Count < 28) throw new InvalidOperationException($"level 1 dealt {cards.Count} tableau cards, not 28");
        foreach (var card in cards)
        {
            var obj = card.Object;
            _scene.Tweens.MoveTo(obj, obj.Position + new Vector3(3, 2, 0), LongTween, Ease.InOutBack);
            _scene.Tweens.RotateBy(obj, new Vector3(0, 0, 360f * 1000), LongTween, Ease.Linear);
            _scene.Tweens.ScaleTo(obj, obj.LocalScale * 1.5f, LongTween, Ease.OutQuad);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _profile.Dispose();

    [Benchmark]
    public int UpdateOneFrame()
    {
        _scene.Step(HeadlessHost.FrameSeconds);
        return _scene.Tweens.Count;
    }
}
