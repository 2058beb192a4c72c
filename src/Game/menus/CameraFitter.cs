using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// Keeps the camera fitted to the window's shape while the window is resized; a game under way
/// moves its piles and stacks into the new frame.
/// </summary>
public sealed class CameraFitter : Component
{
    protected override void Start() => CameraFit.Fit(Scene.Camera);

    protected override void Update()
    {
        if (!CameraFit.Fit(Scene.Camera)) return;
        Scene.FindComponent<LevelManager>()?.RefitBoard();
    }
}
