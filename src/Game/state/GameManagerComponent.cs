using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// Sits on the menu object and ties the process-wide <see cref="GameManager"/> to the scene:
/// the saves are loaded when the scene's objects are created, the rest on the first frame.
/// </summary>
public sealed class GameManagerComponent : Component
{
    protected override void Awake() => GameManager.OnSceneCreated();

    protected override void Start() => StartCoroutine(GameManager.FirstFrame());

    protected override void OnDestroy() => GameManager.UnsubscribePush();
}
