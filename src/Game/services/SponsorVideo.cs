/*
 * Plays the sponsor clip and reports its course through three events, which SponsorAdNetwork turns
 * into its own. Build assembles the scene objects, attaches the component and pushes it on the
 * dialog stack; Start then raises Started and launches the countdown beside three decorative
 * loops. The countdown's end raises Finished but leaves the clip on screen. Removal goes through
 * Close, reached from the button or Escape, which raises ClosedByPlayer before destroying the
 * object.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The sponsor clip that the desktop's ad network shows: a full-screen, modal animation of a few
/// real seconds with a countdown. The close button is there from the start; closing before the end
/// pays nothing. Runs in real time so a paused game does not hold it.
/// </summary>
public sealed class SponsorVideo : Component, IDialog
{
    public const float DefaultSeconds = 6f;
    public const string Tagline = "Ferrok Solitaire presents: the Monster Band tour!";
    public const string SubLine = "Eight stops, two hundred stages, one very loud band.";
    public const string CountdownFormat = "Reward in {0}";
    public const string RewardEarnedText = "Reward earned!";
    public const string SponsoredText = "Sponsored";
    public const int CoverSortOrder = 1000;

    /// <summary>
    /// Set on the first Close, so a second click or key press can't raise ClosedByPlayer again.
    /// </summary>
    private bool _closed;

    public event Action? Started;
    public event Action? Finished;
    /// <summary>
    /// Raised on closing whether or not the countdown ended; Finished is what marks an earned
    /// reward.
    /// </summary>
    public event Action? ClosedByPlayer;

    public float Seconds { get; set; } = DefaultSeconds;
    /// <summary>
    /// Turns true before Finished is raised, so its handlers already see it.
    /// </summary>
    public bool IsFinished { get; private set; }
    public bool IsClosed => _closed;

    /// <summary>
    /// BuildParts fills this and the other parts; until it has run they are null despite their
    /// types.
    /// </summary>
    public SceneObject Stage { get; private set; } = null!;
    public SceneObject Logo { get; private set; } = null!;
    public SceneObject Glow { get; private set; } = null!;
    public SceneObject TaglineText { get; private set; } = null!;
    public SceneObject CountdownText { get; private set; } = null!;
    public Button CloseButton { get; private set; } = null!;

    /// <summary>Builds the clip on top of everything under <paramref name="canvas"/>; it starts on the next frame.</summary>
    public static SponsorVideo Build(SceneObject canvas, float seconds = DefaultSeconds)
    {
        var root = UiFactory.Stretch(canvas, "SponsorVideo", "Pixel");
        root.Color = Rgba.Hex("#160C2E");
        root.TapTarget = true;
        root.SortOrder = CoverSortOrder;
        root.SetAsLastSibling();
        // Seconds must be set before BuildParts, which writes the first countdown text from it.
        // The component joins the root only once its parts exist, because Start uses them.
        var video = new SponsorVideo { Seconds = seconds };
        video.BuildParts(root);
        root.AddComponent(video);
        root.Scene?.Dialogs.Push(video);
        return video;
    }

    /// <summary>The clip goes at once when closed.</summary>
    public bool IsClosing => false;

    /// <summary>Escape on top of the dialog stack does what the close button does.</summary>
    public void OnKey(Key key)
    {
        if (key == Key.Escape) Close();
    }

    /// <summary>Closes the clip; the reward is the network's business (it was paid at the end or not at all).</summary>
    public void Close()
    {
        // The flag goes up before the event, so a handler that calls Close again returns here. The
        // object is destroyed last, after the handlers have run.
        if (_closed) return;
        _closed = true;
        ClosedByPlayer?.Invoke();
        Scene.Destroy(Object);
    }

    /// <summary>
    /// Runs after Build has returned, which gives the caller time to subscribe to Started;
    /// SponsorAdNetwork.Show depends on that.
    /// </summary>
    protected override void Start()
    {
        Started?.Invoke();
        StartCoroutine(Countdown());
        StartCoroutine(BounceLogo());
        StartCoroutine(RainCoins());
        StartCoroutine(Sparkle());
        Tweens.ScaleTo(TaglineText, Vector3.One, 0.6f, Ease.OutBack, delay: 0.3f, realTime: true);
    }

    private void BuildParts(SceneObject root)
    {
        // Stage is created first, so the coins and sparks added to it later stay behind the logo
        // and texts.
        Stage = UiFactory.Stretch(root, "Stage");
        Glow = UiFactory.Centred(root, "Glow", new Vector2(0, 170), new Vector2(900, 900), "Glow");
        Glow.Color = Rgba.Hex("#C23BD4").WithAlpha(0.55f);
        Logo = UiFactory.Centred(root, "Logo", new Vector2(0, 170), new Vector2(640, 320), "Logo");
        TaglineText = UiFactory.TextBlock(root, "Tagline", Tagline, 64, new Vector2(0, -120), new Vector2(1500, 100), bold: true);
        TaglineText.Color = Rgba.Hex("#FFD45C");
        TaglineText.Outline = Rgba.Hex("#3A1450");
        // Hidden at zero scale until the tween in Start pops it up to full size.
        TaglineText.LocalScale = Vector3.Zero;
        var sub = UiFactory.TextBlock(root, "SubLine", SubLine, 38, new Vector2(0, -215), new Vector2(1400, 60));
        sub.Color = Rgba.Hex("#7FE8F0");
        BuildCountdown(root);
        BuildCorners(root);
    }

    private void BuildCountdown(SceneObject root)
    {
        var pill = UiFactory.Centred(root, "CountdownPanel", new Vector2(0, -380), new Vector2(520, 96), "Panel_Dark");
        CountdownText = UiFactory.TextBlock(pill, "Countdown", Format(Seconds), 44, Vector2.Zero, new Vector2(500, 80), bold: true);
    }

    private void BuildCorners(SceneObject root)
    {
        var sponsored = UiFactory.TextBlock(root, "Sponsored", SponsoredText, 30, Vector2.Zero, new Vector2(260, 50));
        // Anchored to the top left corner, so the position counts from there: 180 to the right and
        // 70 down. The close button does the same from the top right.
        sponsored.AnchorMin = sponsored.AnchorMax = new Vector2(0, 1);
        sponsored.LocalPosition = new Vector3(180, -70, 0);
        sponsored.Color = Rgba.White.WithAlpha(0.7f);
        CloseButton = UiFactory.Button(root, "CloseButton", "Icon_Close", Vector2.Zero, new Vector2(110, 110));
        CloseButton.Object.AnchorMin = CloseButton.Object.AnchorMax = Vector2.One;
        CloseButton.Object.LocalPosition = new Vector3(-100, -100, 0);
        CloseButton.Clicked += Close;
    }

    /// <summary>
    /// Waits from one whole second to the next and raises Finished at zero. A length of zero or
    /// less skips the loop and finishes at once.
    /// </summary>
    private IEnumerator Countdown()
    {
        var remaining = Seconds;
        while (remaining > 0)
        {
            CountdownText.Text = Format(remaining);
            // The step reaches down to the next whole number: 2.5 gives 2.5 - (3 - 1) = 0.5,
            // leaving 2, and from then on each step is 1.
            var step = remaining - (MathF.Ceiling(remaining) - 1);
            yield return Wait.RealSeconds(step);
            remaining -= step;
        }
        IsFinished = true;
        CountdownText.Text = RewardEarnedText;
        CountdownText.Color = Rgba.Hex("#FFD45C");
        Tweens.PunchScale(CountdownText, new Vector3(30, 30, 0), 0.5f, realTime: true);
        Tweens.PunchScale(CloseButton.Object, new Vector3(35, 35, 0), 0.6f, realTime: true);
        Finished?.Invoke();
    }

    private IEnumerator BounceLogo()
    {
        // The resting place is read once, so each bounce returns to the same spot and the logo
        // doesn't drift.
        var rest = Logo.LocalPosition;
        while (true)
        {
            Tweens.MoveLocalTo(Logo, rest + new Vector3(0, 45, 0), 0.35f, Ease.OutQuad, realTime: true);
            yield return Wait.RealSeconds(0.35f);
            Tweens.MoveLocalTo(Logo, rest, 0.35f, Ease.InQuad, realTime: true);
            yield return Wait.RealSeconds(0.35f);
            Tweens.PunchScale(Logo, new Vector3(12, -10, 0), 0.3f, realTime: true);
            Tweens.FadeTo(Glow, Random.Range(0.6f, 1f), 0.3f, realTime: true);
        }
    }

    /// <summary>
    /// Has no end of its own and keeps dropping coins after the reward is earned. With falls of 1.6
    /// to 2.6 seconds, roughly 13 to 22 coins are in the air together.
    /// </summary>
    private IEnumerator RainCoins()
    {
        while (true)
        {
            DropCoin();
            yield return Wait.RealSeconds(0.12f);
        }
    }

    private void DropCoin()
    {
        var size = Random.Range(44f, 80f);
        var start = new Vector2(Random.Range(-900f, 900f), 600);
        var coin = UiFactory.Centred(Stage, "Coin", start, new Vector2(size, size), "Coin");
        var fall = Random.Range(1.6f, 2.6f);
        // Spin and fall share one duration, so a coin turns all the way down; it is destroyed on
        // landing, or coins would pile up in Stage.
        Tweens.RotateBy(coin, new Vector3(0, 0, Random.Range(-360f, 360f)), fall, realTime: true);
        Tweens.MoveLocalTo(coin, new Vector3(start.X + Random.Range(-80f, 80f), -600, 0), fall, Ease.InQuad, realTime: true)
            .OnComplete(() => Scene.Destroy(coin));
    }

    private IEnumerator Sparkle()
    {
        while (true)
        {
            var at = new Vector2(Random.Range(-420f, 420f), Random.Range(20f, 330f));
            var spark = UiFactory.Centred(Stage, "Spark", at, new Vector2(64, 64), "Spark");
            spark.Color = Random.Range(0, 2) == 0 ? Rgba.Hex("#FF5AD2") : Rgba.Hex("#5AF0FF");
            spark.LocalScale = Vector3.Zero;
            Tweens.ScaleTo(spark, Vector3.One * Random.Range(0.8f, 1.8f), 0.25f, Ease.OutBack, realTime: true);
            // The fade starts at 0.3 seconds, after the 0.25 second growth, and the spark is
            // destroyed at 0.7, so about four exist at once.
            Tweens.FadeTo(spark, 0, 0.4f, delay: 0.3f, realTime: true).OnComplete(() => Scene.Destroy(spark));
            yield return Wait.RealSeconds(0.18f);
        }
    }

    /// <summary>
    /// Rounds up, so 0.4 seconds left still reads as 1 and the countdown doesn't show 0 while time
    /// remains.
    /// </summary>
    private static string Format(float remaining) =>
        string.Format(CultureInfo.InvariantCulture, CountdownFormat, (int)MathF.Ceiling(remaining));
}
