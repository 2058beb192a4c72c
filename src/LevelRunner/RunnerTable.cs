using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.LevelRunner;

/// <summary>
/// The scene, the game's view and the controller that runner games play on one after another, as
/// the app deals again on the same view. Each game starts from a fresh profile and the random state
/// a freshly built view would have, so a game's result does not depend on the games before it.
/// </summary>
public sealed class RunnerTable
{
    private readonly RunnerProfile _profile;
    private ReplayRandom? _random;
    private Scene? _scene;
    private LevelManager? _level;

    public RunnerTable(RunnerProfile profile) => _profile = profile;

    public RunnerProfile Profile => _profile;

    /// <summary>
    /// A fresh profile at the level and one frame, after which the table is ready for the deal; the
    /// first game builds the view. What the frame draws is the build's on a new view, and the last
    /// game's leftovers (a confetti burst) on a used one, so the random source restarts after it.
    /// With <paramref name="keepProfile"/> the saved profile goes on instead of a fresh one.
    /// </summary>
    public LevelManager Prepare(int level, int seed, bool keepProfile = false)
    {
        if (keepProfile) _profile.Continue(level, seed);
        else _profile.Fresh(level, seed);
        if (_level == null)
        {
            Build(seed);
            _scene!.Step(HeadlessHost.FrameSeconds);
            _random!.EndPrelude();
        }
        else
        {
            _scene!.Step(HeadlessHost.FrameSeconds);
            _random!.Restart(seed);
        }
        return _level!;
    }

    public Scene Scene => _scene ?? throw new InvalidOperationException("the table is built by its first game");

    private void Build(int seed)
    {
        _random = new ReplayRandom(seed);
        _scene = new Scene(_profile.Clock, _random) { RethrowErrors = true };
        var view = GameViewBuilder.Build(_scene);
        _level = _scene.World.AddChild("Controller").AddComponent(new LevelManager { View = view });
    }
}
