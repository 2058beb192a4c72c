/*
 * Runs small timed components on a HeadlessHost: an object or panel is built in the scene, the
 * host is stepped or run for a set time, and the resulting alpha, angle, text or activity is read.
 * Waits are chosen to end shortly before and shortly after the expected moment, so the delays in
 * the components are pinned down to about a tenth of a second in several tests.
 */
using System.Numerics;
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Dialogs;

public class SmallEffectTests
{
    /// <summary>
    /// xUnit creates the class anew for every test case, so scene and clock start fresh.
    /// </summary>
    private readonly HeadlessHost _host = new();

    [Fact]
    public void TimedRemovalWaitsItsLifetime()
    {
        var onStart = _host.Scene.World.AddChild("OnStart");
        onStart.AddComponent(new Destroy { lifetime = 2, destroyOnStart = true });
        var onDemand = _host.Scene.World.AddChild("OnDemand");
        var later = onDemand.AddComponent(new Destroy { lifetime = 1 });

        _host.RunFor(1.9);
        Assert.True(Scene.Exists(onStart));
        Assert.True(Scene.Exists(onDemand), "without destroyOnStart nothing happens by itself");
        _host.RunFor(0.2);
        Assert.False(Scene.Exists(onStart));

        // The lifetime counts from this call, not from when the component was added: 2.1 s have
        // already passed, yet the object must last another second.
        later.destroy();
        _host.RunFor(0.9);
        Assert.True(Scene.Exists(onDemand));
        _host.RunFor(0.2);
        Assert.False(Scene.Exists(onDemand));
    }

    /// <summary>
    /// One rotation a minute is 360 / 60 = 6 degrees a second, so 2.5 gives 15; clockwise turns are
    /// negative.
    /// </summary>
    [Theory]
    [InlineData(10f, false, 60f)]
    [InlineData(10f, true, -60f)]
    [InlineData(2.5f, false, 15f)]
    public void TurningGoesAtSixDegreesASecondPerRotationPerMinute(float rpm, bool clockwise, float degreesAfterOneSecond)
    {
        var spinner = _host.Scene.World.AddChild("Spinner");
        spinner.AddComponent(new RoateContinuously { rotationsPerMinute = rpm, IsClockwise = clockwise });
        // A first step lets the component start before the angle is taken as the base; the next 60
        // steps make up one second.
        _host.Step();
        var start = spinner.LocalEuler.Z;

        _host.Step(60);

        Assert.Equal(degreesAfterOneSecond, spinner.LocalEuler.Z - start, 2);
    }

    [Fact]
    public void BlinkingTextStartsEmptyAndShowsLoadingEveryOtherSecond()
    {
        var text = _host.Scene.Canvas.AddChild("Loading");
        text.AddComponent<BlinkText>();
        var seen = new List<string?>();

        for (var second = 0; second < 4; second++)
        {
            // The extra step puts each sample a few frames past a whole second, away from the
            // instant at which the text switches.
            _host.Step();
            seen.Add(text.Text);
            _host.RunFor(1);
        }

        Assert.Equal(new[] { "", BlinkText.LoadingText, "", BlinkText.LoadingText }, seen);
    }

    [Fact]
    public void FadingTextGoesFaintAfterItsDelay()
    {
        var text = _host.Scene.Canvas.AddChild("Hint");
        text.AddComponent<FadeToOnStart>();

        _host.RunFor(0.45);
        Assert.Equal(1f, text.Alpha);
        _host.RunFor(1.6);
        Assert.Equal(FadeToOnStart.FadedAlpha, text.Alpha, 3);
    }

    [Fact]
    public void TheCrossFadeCoversThenRevealsAndBlocksTapsMeanwhile()
    {
        var button = UiFactory.Button(_host.Scene.Canvas, "Beneath", "Button_Green", Vector2.Zero, new Vector2(200, 100));
        var taps = 0;
        button.Clicked += () => taps++;
        var fade = PanelFade.Build(_host.Scene.Canvas);
        _host.Step();
        Assert.Equal(0f, fade.Object.Alpha);

        fade.CrossFade();
        // Just before the cover is complete at about one second, when the alpha is near its peak
        // and taps on the button must be swallowed.
        _host.RunFor(0.98);
        Assert.InRange(fade.Object.Alpha, 0.95f, 1f);
        _host.Tap(button.Object);
        Assert.Equal(0, taps);

        _host.RunFor(1.1);
        Assert.Equal(0f, fade.Object.Alpha, 3);
        // An invisible overlay could still catch the pointer, so the tap is repeated after the
        // reveal.
        _host.Tap(button.Object);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void TheTombstoneHidesItsPanelHalfASecondAfterItIsTapped()
    {
        var panel = UiFactory.Stretch(_host.Scene.Canvas, "Popup");
        var tombstone = UiFactory.Button(panel, "Tombstone", "Button_Gray", new Vector2(0, -600), new Vector2(200, 200));
        var freeStuffHidden = false;
        tombstone.Object.AddComponent(new PopTombstone { canvasObj = panel, hideFreeStuffButton = true, HideFreeStuffButton = () => freeStuffHidden = true });
        _host.Step();

        tombstone.Object.GetComponent<PopTombstone>()!.Show();
        _host.RunFor(1.5);
        // Show has moved the tombstone up from its starting height of -600.
        Assert.Equal(-75f, tombstone.Object.LocalPosition.Y, 1);

        _host.Tap(tombstone.Object);
        // At 0.45 s the panel is still up although the callback has already run; at 0.55 s it must
        // be gone.
        _host.RunFor(0.45);
        Assert.True(panel.ActiveSelf);
        Assert.True(freeStuffHidden);
        _host.RunFor(0.1);
        Assert.False(panel.ActiveSelf);
    }
}
