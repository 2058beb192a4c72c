namespace Ferrok.Solitaire;

/// <summary>
/// A scene being built in the background: its progress runs from 0 to 0.9 while it is built and
/// stops there until <see cref="allowSceneActivation"/> lets it replace the current scene.
/// </summary>
public sealed class SceneLoad
{
    public SceneLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public float progress { get; internal set; }

    public bool allowSceneActivation { get; set; } = true;

    public bool isDone { get; internal set; }
}
