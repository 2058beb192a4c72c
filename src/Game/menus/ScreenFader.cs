using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The full-screen cover over everything, answering cover and reveal requests with a duration.
/// It outlives the scenes it hides, so a scene asks for it through <see cref="Cover"/> and
/// <see cref="Reveal"/> instead of holding a reference. While it is not clear it takes the taps.
/// </summary>
public sealed class ScreenFader : Component
{
    /// <summary>Above every dialog and the sponsor video: nothing shows through a covered screen.</summary>
    public const int SortOrder = SponsorVideo.CoverSortOrder + 100;

    /// <summary>The cover's opacity now (0 clear, 1 hidden).</summary>
    public float Opacity => Object.Alpha;

    /// <summary>A black full-screen cover on <paramref name="canvas"/>, starting fully covered.</summary>
    public static ScreenFader Build(SceneObject canvas)
    {
        var cover = UiFactory.Stretch(canvas, "ScreenFader", "Pixel");
        cover.Color = Rgba.Black;
        cover.SortOrder = SortOrder;
        cover.TapTarget = true;
        return cover.AddComponent<ScreenFader>();
    }

    /// <summary>Fades the cover in until the screen is hidden.</summary>
    public static void Cover(Scene scene, float duration) => Broadcast(scene, f => f.FadeTo(1f, duration));

    /// <summary>Fades the cover out until the scene shows.</summary>
    public static void Reveal(Scene scene, float duration) => Broadcast(scene, f => f.FadeTo(0f, duration));

    private static void Broadcast(Scene scene, Action<ScreenFader> request)
    {
        foreach (var fader in scene.FindComponents<ScreenFader>()) request(fader);
    }

    private void FadeTo(float alpha, float duration)
    {
        Object.TapTarget = true;
        Tweens.FadeTo(Object, alpha, Math.Max(0f, duration)).OnComplete(() => Object.TapTarget = alpha > 0f);
    }
}
