using System.Collections;
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The first scene: the splash picture fades in, stays a moment and hands over to the loading
/// scene. A delay of one second or less keeps the splash on screen (a still for screenshots).
/// </summary>
public sealed class SplashScreen : Component
{
    public const float StandardDelay = 2.5f;

    public string LoadingScene { get; set; } = SceneFlow.LoadingScene;
    public float AutoSkipDelay { get; set; } = StandardDelay;
    public float FadeInDuration { get; set; } = 1f;
    public float FadeOutDuration { get; set; } = 1f;

    /// <summary>The splash scene's objects: the picture over a dark stage and the component.</summary>
    public static IEnumerable<float> BuildScene(SceneRoots roots, float autoSkipDelay = StandardDelay)
    {
        var backdrop = UiFactory.Stretch(roots.Canvas, "Backdrop", "Pixel");
        backdrop.Color = Rgba.Hex("#120A26");
        UiFactory.Stretch(roots.Canvas, "Splash", "Splash");
        roots.Canvas.AddComponent(new SplashScreen { AutoSkipDelay = autoSkipDelay });
        yield return 1f;
    }

    protected override void Start()
    {
        ScreenFader.Reveal(Scene, FadeInDuration);
        if (AutoSkipDelay <= 1f) return;
        FadeOutDuration = AutoSkipDelay;
        StartCoroutine(LoadFirstLevel());
    }

    private IEnumerator LoadFirstLevel()
    {
        yield return Wait.Seconds(FadeOutDuration);
        Scene.FindComponent<SceneFlow>()?.LoadScene(LoadingScene);
    }
}
