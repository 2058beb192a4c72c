using System.Collections;
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The loading scene: it starts the online services and the sign-in, builds the menu scene in the
/// background and follows the build with its progress bar, then covers the screen and lets the
/// menu scene take over. The game never waits for the services.
/// </summary>
public sealed partial class LoadingSceneManager : Component
{
    public static string sceneToLoad { get; set; } = SceneFlow.MenuScene;

    public SceneObject? LoadingText { get; set; }
    public string loadingTextValue { get; set; } = "Loading";
    public Slider? LoadingProgressBar { get; set; }
    public SceneObject? LoadingAnimation { get; set; }
    public SceneObject? LoadingCompleteAnimation { get; set; }
    public float StartFadeDuration { get; set; } = 0.2f;
    public float ProgressBarSpeed { get; set; } = 2f;
    public float LoadCompleteDelay { get; set; } = 0.5f;
    public float ExitFadeDuration { get; set; } = 0.2f;

    /// <summary>The fill the bar moves towards.</summary>
    public float FillTarget { get; private set; }

    public SceneLoad? PendingLoad { get; private set; }

    /// <summary>The bar's shown fill (0 to 1).</summary>
    public float Fill => LoadingProgressBar?.Value ?? 0f;

    /// <summary>The background build is over and the bar is full.</summary>
    public bool IsComplete { get; private set; }

    // The sign-in comes first: the menu scene's first build step loads the profile, which takes the
    // signed-in name only when the sign-in has already answered.
    protected override void Start()
    {
        if (!GameManager.IsAmazonBuild)
        {
            _ = StartOnlineServices();
            StartSignIn();
        }
        if (string.IsNullOrEmpty(sceneToLoad)) return;
        LoadingSetup();
        StartCoroutine(LoadAsynchronously());
    }

    protected override void Update()
    {
        if (LoadingProgressBar == null) return;
        var step = Clock.DeltaTime * ProgressBarSpeed;
        var fill = LoadingProgressBar.Value;
        LoadingProgressBar.Value = fill < FillTarget ? Math.Min(fill + step, FillTarget) : Math.Max(fill - step, FillTarget);
    }

    private void LoadingSetup()
    {
        ScreenFader.Reveal(Scene, StartFadeDuration);
        if (LoadingCompleteAnimation != null) LoadingCompleteAnimation.Alpha = 0f;
        if (LoadingProgressBar != null) LoadingProgressBar.Value = 0f;
        if (LoadingText != null) LoadingText.Text = loadingTextValue;
    }

    private IEnumerator LoadAsynchronously()
    {
        PendingLoad = Scene.FindComponent<SceneFlow>()?.LoadSceneAsync(sceneToLoad);
        if (PendingLoad == null) yield break;
        PendingLoad.allowSceneActivation = false;
        while (PendingLoad.progress < SceneFlow.BuiltProgress)
        {
            FillTarget = PendingLoad.progress;
            yield return Wait.Frame;
        }
        FillTarget = 1f;
        while (Fill != FillTarget) yield return Wait.Frame;
        LoadingComplete();
        yield return Wait.Seconds(LoadCompleteDelay);
        ScreenFader.Cover(Scene, ExitFadeDuration);
        yield return Wait.Seconds(ExitFadeDuration);
        PendingLoad.allowSceneActivation = true;
    }

    private void LoadingComplete()
    {
        IsComplete = true;
        FadeTo(LoadingProgressBar?.Object, 0f);
        FadeTo(LoadingAnimation, 0f);
        FadeTo(LoadingCompleteAnimation, 1f);
    }

    private void FadeTo(SceneObject? obj, float alpha)
    {
        if (Exists(obj)) Tweens.FadeTo(obj!, alpha, 0.1f);
    }
}
