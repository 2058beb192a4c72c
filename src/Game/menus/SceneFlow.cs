using System.Collections;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The game's scenes, built one after another into the one engine scene: the splash, the loading
/// scene and "MenuScene". Loading a scene builds it and removes the one it replaces; a background
/// load builds it a step per frame, reporting its progress, and waits for permission to show it.
/// The screen fader lives here too, above every scene.
/// </summary>
public sealed class SceneFlow : Component
{
    public const string SplashScene = "SplashScene";
    public const string LoadingScene = "LoadingScene";
    public const string MenuScene = "MenuScene";

    /// <summary>Part of the background progress a built scene reaches before its activation.</summary>
    public const float BuiltProgress = 0.9f;

    private readonly Dictionary<string, Func<SceneRoots, IEnumerable<float>>> _builders = new();

    /// <summary>The scene now shown.</summary>
    public SceneRoots? Current { get; private set; }

    public string? CurrentName => Current?.Name;

    public ScreenFader Fader { get; private set; } = null!;

    /// <summary>Puts the flow and the fader into <paramref name="scene"/>; scenes are registered next.</summary>
    public static SceneFlow Install(Scene scene)
    {
        var flow = scene.World.AddChild("SceneFlow").AddComponent<SceneFlow>();
        flow.Fader = ScreenFader.Build(scene.Canvas);
        return flow;
    }

    /// <summary>A scene's builder: it fills the containers and yields its progress (0 to 1) after each step.</summary>
    public void Register(string name, Func<SceneRoots, IEnumerable<float>> builder) => _builders[name] = builder;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Builds the scene at once and shows it in place of the current one.</summary>
    public SceneRoots? LoadScene(string name)
    {
        if (!_builders.TryGetValue(name, out var builder))
        {
            Log.Info("No scene named '{0}' to load", name);
            return null;
        }
        var roots = new SceneRoots(Scene, name);
        foreach (var _ in builder(roots)) { }
        Replace(roots);
        return roots;
    }

    /// <summary>Builds the scene a step per frame; it replaces the current one once activation is allowed.</summary>
    public SceneLoad? LoadSceneAsync(string name)
    {
        if (!_builders.TryGetValue(name, out var builder))
        {
            Log.Info("No scene named '{0}' to load", name);
            return null;
        }
        var load = new SceneLoad(name);
        StartCoroutine(LoadInBackground(builder, load));
        return load;
    }

    private IEnumerator LoadInBackground(Func<SceneRoots, IEnumerable<float>> builder, SceneLoad load)
    {
        var roots = new SceneRoots(Scene, load.SceneName);
        foreach (var fraction in builder(roots))
        {
            load.progress = BuiltProgress * Math.Clamp(fraction, 0f, 1f);
            yield return Wait.Frame;
        }
        load.progress = BuiltProgress;
        while (!load.allowSceneActivation) yield return Wait.Frame;
        Replace(roots);
        load.progress = 1f;
        load.isDone = true;
    }

    private void Replace(SceneRoots roots)
    {
        Current?.Destroy();
        Current = roots;
        roots.Activate();
        Log.Info("Scene {0} shown", roots.Name);
    }
}
