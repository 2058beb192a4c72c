/*
 * Builds a read-out overlay on a canvas and refreshes its two text lines every frame. Build adds
 * the component to a stretched root, Awake creates the texts under that root, and Update then
 * writes into them, so Awake has to run before the first Update. The smoothed frame time is the
 * only value carried from one frame to the next.
 */
using System.Globalization;
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>A developer's read-out of the smoothed frame time and of the view's sizes, top-left.</summary>
public sealed class FPSDisplay : Component
{
    public const float Smoothing = 0.1f;

    private float _deltaTime;
    private SceneObject _timeText = null!;
    private SceneObject _sizeText = null!;

    /// <summary>The window's size in pixels, set by the host; the canvas size when not set.</summary>
    public Vector2? ScreenSize { get; set; }

    public float SmoothedFrameTime => _deltaTime;

    public static FPSDisplay Build(SceneObject canvas)
    {
        var root = UiFactory.Stretch(canvas, "FPSDisplay");
        // One above the sponsor video's cover, so the read-out sorts over it.
        root.SortOrder = SponsorVideo.CoverSortOrder + 1;
        return root.AddComponent<FPSDisplay>();
    }

    protected override void Awake()
    {
        _timeText = TopLeftText("FrameTime", 150);
        _sizeText = TopLeftText("Sizes", 330);
    }

    protected override void Update()
    {
        // Moves a tenth of the way to the newest frame time. Starting from 0 with steady 16 ms
        // frames it reads 1.6 ms, then 3.04 ms, so early figures show too high a frame rate.
        _deltaTime += (Clock.UnscaledDeltaTime - _deltaTime) * Smoothing;
        var ms = _deltaTime * 1000f;
        var fps = _deltaTime > 0 ? 1f / _deltaTime : 0f;
        _timeText.Text = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", ms, fps);
        var camera = Scene.Camera;
        var screen = ScreenSize ?? Scene.CanvasSize;
        _sizeText.Text = string.Format(CultureInfo.InvariantCulture, "World {0}x{1}, Screen {2}x{3})",
            camera.HalfWidth * 2, camera.OrthographicSize * 2, screen.X, screen.Y);
        var fontSize = Scene.CanvasSize.Y / 50f;
        _timeText.FontSize = _sizeText.FontSize = fontSize;
    }

    private SceneObject TopLeftText(string name, float x)
    {
        var text = UiFactory.TextBlock(Object, name, "", 21.6f, Vector2.Zero, new Vector2(600, 40));
        text.Wrap = false;
        // Anchor and pivot share the top-left corner, so x counts rightwards from the canvas edge
        // and -10 lies below the top.
        text.AnchorMin = text.AnchorMax = new Vector2(0, 1);
        text.Pivot = new Vector2(0, 1);
        text.LocalPosition = new Vector3(x, -10, 0);
        text.Align = TextAlign.Left;
        text.Color = Rgba.White;
        return text;
    }
}
