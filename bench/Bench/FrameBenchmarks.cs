using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ferrok.Engine;
using Ferrok.LevelRunner;
using Ferrok.Solitaire;

namespace Ferrok.Bench;

/// <summary>
/// The game's own work in one frame: the scene's update (components, sequences, tweens) over a dealt
/// board of 28 tableau cards (the first level of the content that deals that many) with a move, a
/// turn and a scale tween running on every card. Drawing is the
/// desktop host's and needs a window, so it is not part of this figure.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const float LongTween = 1e6f;
    private const int Cards = 28;
    private RunnerProfile _profile = null!;
    private Scene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _profile = new RunnerProfile();
        var cards = DealAtLeast(Cards);
        foreach (var card in cards.Take(Cards))
        {
            var obj = card.Object;
            _scene.Tweens.MoveTo(obj, obj.Position + new Vector3(3, 2, 0), LongTween, Ease.InOutBack);
            _scene.Tweens.RotateBy(obj, new Vector3(0, 0, 360f * 1000), LongTween, Ease.Linear);
            _scene.Tweens.ScaleTo(obj, obj.LocalScale * 1.5f, LongTween, Ease.OutQuad);
        }
    }

    // The levels' sizes change as the content is tuned; the figure stays one of the same number of cards.
    private List<CardBehaviour> DealAtLeast(int count)
    {
        for (var level = 1; level <= PlayerLoadRules.HighestLevel; level++)
        {
            var game = new HeadlessGame(_profile, level, 1);
            game.Deal();
            var cards = game.Scene.FindComponents<CardBehaviour>().Where(c => c.CardState == CardStateType.Tableau).ToList();
            if (cards.Count < count) continue;
            _scene = game.Scene;
            return cards;
        }
        throw new InvalidOperationException($"no level of the content deals {count} tableau cards");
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
