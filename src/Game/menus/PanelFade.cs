using System.Collections;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The full-screen cover that hides a change of view: fades in, and in a cross-fade out again.
/// While it covers anything it takes the taps, so nothing beneath is pressed mid-change.
/// </summary>
public sealed class PanelFade : Component
{
    private Coroutine? _crossFade;

    /// <summary>The cover picture; the component's own object when not set.</summary>
    public SceneObject? Cover { get; set; }

    public float FadeTime { get; set; } = 1f;

    private SceneObject Image => Cover ?? Object;

    /// <summary>A black cover over the whole of <paramref name="canvas"/>, on top of what is there now.</summary>
    public static PanelFade Build(SceneObject canvas)
    {
        var cover = UiFactory.Stretch(canvas, "PanelFade", "Pixel");
        cover.Color = Rgba.Black;
        cover.SortOrder = SponsorVideo.CoverSortOrder - 1;
        return cover.AddComponent<PanelFade>();
    }

    protected override void Start()
    {
        Image.SetActive(true);
        Image.Alpha = 0;
        Image.TapTarget = false;
    }

    public void Fade(bool fadeIn)
    {
        if (fadeIn) Image.TapTarget = true;
        Tweens.FadeTo(Image, fadeIn ? 1f : 0f, FadeTime).OnComplete(() => Image.TapTarget = fadeIn);
    }

    public void CrossFade()
    {
        StopCoroutine(_crossFade);
        _crossFade = StartCoroutine(CrossFadeSteps());
    }

    private IEnumerator CrossFadeSteps()
    {
        Fade(true);
        yield return Wait.Seconds(FadeTime);
        Fade(false);
        yield return Wait.Seconds(FadeTime);
        Image.Alpha = 0;
        Image.TapTarget = false;
        _crossFade = null;
    }

    protected override void OnCloned(ReferenceMap map)
    {
        Cover = map.Get(Cover);
        _crossFade = null;
    }
}
