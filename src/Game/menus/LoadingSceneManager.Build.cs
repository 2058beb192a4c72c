/*
 * Lays out the loading scene on the canvas and hands its moving parts to the component that drives
 * them. BuildScene makes the backdrop, band, logo, bar, word, coin and star, then attaches the
 * manager last with references to them. From there the manager's Start and Update take over: they
 * fill the bar and swap it for the star once the menu scene is built.
 */
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The loading scene's look: the title over the stage and the band, a progress bar, the dotted word and a spinning coin.</summary>
public sealed partial class LoadingSceneManager
{
    public static readonly Vector2 BarSize = new(900, 56);

    // The band warming up either side of the bar.
    private static readonly BandStage.Place[] LoadingBand =
    {
        new(BandStage.Bassist, -745, -300, 0.6f),
        new(BandStage.Drummer, 730, -300, 0.6f),
        new(BandStage.Guitarist, -575, -330, 0.66f),
        new(BandStage.Singer, 590, -330, 0.66f),
    };

    /// <summary>
    /// As an iterator it creates nothing until the caller enumerates it; the whole scene is then
    /// made in one step, before the only yield.
    /// </summary>
    public static IEnumerable<float> BuildScene(SceneRoots roots)
    {
        var canvas = roots.Canvas;
        var backdrop = UiFactory.Stretch(canvas, "Background", "MenuStage");
        backdrop.Color = new Rgba(0.55f, 0.5f, 0.7f);
        BandStage.Build(canvas, LoadingBand);
        UiFactory.Centred(canvas, "Logo", new Vector2(0, 170), new Vector2(1000, 390), "Logo");

        var bar = UiFactory.Centred(canvas, "LoadingProgressBar", new Vector2(0, -200), BarSize, "Bar_Back");
        var fill = bar.AddChild("Fill");
        fill.Picture = "Bar_Fill";
        var slider = bar.AddComponent(new Slider { Fill = fill });

        var word = UiFactory.TextBlock(canvas, "LoadingText", "", 52, new Vector2(30, -290), new Vector2(600, 80), bold: true);
        word.Align = TextAlign.Left;
        word.Color = UiFactory.Cream;
        word.Outline = UiFactory.Ink;
        word.AddComponent<Loading>();

        var spinner = UiFactory.Centred(canvas, "LoadingAnimation", new Vector2(-340, -290), new Vector2(80, 80), "Coin");
        spinner.AddComponent(new RoateContinuously { rotationsPerMinute = 40, IsClockwise = true });

        // The star has the bar's centre, so fading the bar out and the star in looks like a swap;
        // LoadingSetup first sets its alpha to 0.
        var complete = UiFactory.Centred(canvas, "LoadingCompleteAnimation", new Vector2(0, -200), new Vector2(220, 220), "Star");
        UiFactory.Centred(complete, "Glow", Vector2.Zero, new Vector2(420, 420), "Glow").Color = UiFactory.Gold.WithAlpha(0.6f);
        complete.Find("Glow")!.SetSiblingIndex(0);

        // The initializer fills the references before AddComponent gets the object, so the
        // manager's Start already finds them set.
        canvas.AddComponent(new LoadingSceneManager
        {
            LoadingText = word,
            loadingTextValue = TextHelper.GetTranslation("txtLoading") ?? "Loading",
            LoadingProgressBar = slider,
            LoadingAnimation = spinner,
            LoadingCompleteAnimation = complete,
        });
        yield return 1f;
    }
}
