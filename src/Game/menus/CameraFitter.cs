using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>Keeps the camera fitted to the window's shape while the window is resized.</summary>
public sealed class CameraFitter : Component
{
    protected override void Start() => CameraFit.Fit(Scene.Camera);

    protected override void Update() => CameraFit.Fit(Scene.Camera);
}
