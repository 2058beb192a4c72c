using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// Keeps the camera fitted to the window's shape while the window is resized; a game under way
/// moves its piles and stacks into the new frame. With large cards the frame follows the game's own
/// board, so it changes with each deal and when the option is switched.
/// </summary>
public sealed class CameraFitter : Component
{
    private LevelManager? _level;

    protected override void Start()
    {
        _level = Scene.FindComponent<LevelManager>();
        CameraFit.Fit(Scene.Camera, _level?.LargeBoard);
    }

    protected override void Update()
    {
        _level ??= Scene.FindComponent<LevelManager>();
        if (!CameraFit.Fit(Scene.Camera, _level?.LargeBoard)) return;
        _level?.RefitBoard();
    }
}
