using System.Collections;
using Ferrok.Engine;
using Ferrok.Game.Tests.ScreenFit;
using Ferrok.Solitaire;

namespace Ferrok.Desktop.Tests.Window;

/// <summary>
/// Looks at the dealt game the way a player would — just after the deal, with every bottom button
/// up, and after the window was resized — and notes every card that leaves the window or lies
/// under a button, and every card a press at its middle does not reach. It also follows the pictures of the cards on the table through the resize: they
/// are drawn at the window's picture step before it, keep showing while they are drawn again, and
/// end at the new window's step.
/// </summary>
internal sealed class ShapeScript : WindowScript
{
    /// <summary>A level with the widest tableau that offers all three power-ups.</summary>
    public const int WideLevel = 47;

    private readonly SolitaireApp _app;
    private readonly string _size;
    private readonly Action _resize;
    private readonly Func<string, PictureShown?> _picture;
    private readonly Func<(int Width, int Height)> _windowSize;

    public ShapeScript(SolitaireApp app, string shots, string size, Action resize, Func<string, PictureShown?> picture, Func<(int, int)> windowSize)
        : base(shots, stepLimit: 30f)
    {
        _windowSize = windowSize;
        _app = app;
        _size = size;
        _resize = resize;
        _picture = picture;
    }

    public List<string> Faults { get; } = new();
    public bool Finished { get; private set; }
    public double CanvasAspect { get; private set; }
    public double ResizedAspect { get; private set; }

    private GameView View => _app.View;

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        yield return Until("a dealt game with its power-ups", () => _app.Level is { _isPlayGame: true, _gameEnded: false } level
            && level._tableau.Count > 0 && View.PowerUpButton3.ActiveInHierarchy);
        yield return Wait.Seconds(3f);
        CanvasAspect = Scene.CanvasSize.X / Scene.CanvasSize.Y;
        yield return Look("deal");

        foreach (var button in new[] { View.UndoButton, View.MoreCardsButton, View.MoreCardsVideoButton, View.EndGameButton, View.InGameWildCardBuyButton, View.InGameRemoveCardsBuyButton })
        {
            button.SetActive(true);
            AnimationHelper.MoveBottomButtonUp(button);
        }
        yield return Wait.Seconds(1f);
        yield return Look("buttons");

        var pictures = ScreenRects.Cards(View).Select(c => c.Picture).OfType<string>().Distinct().ToList();
        yield return Until("the cards' pictures at the window's step", () => PicturesAt(pictures, WindowStep(), mustShow: false));
        var before = WindowStep();
        _resize();
        yield return Until("the window resized", () => WindowStep() != before);
        yield return Until("the cards' pictures drawn again at the new step", () => PicturesAt(pictures, WindowStep(), mustShow: true));
        Steps.Add($"card pictures went from step {before} to {WindowStep()}");
        yield return Wait.Seconds(1f);
        ResizedAspect = Scene.CanvasSize.X / Scene.CanvasSize.Y;
        yield return Look("resized");
        Finished = true;
        Scene.RequestQuit();
    }

    private IEnumerator Look(string moment)
    {
        yield return Shot($"{_size}-{moment}");
        var cards = ScreenRects.Cards(View).Count();
        var buttons = ScreenRects.VisibleButtons(Scene, View).Count();
        Steps.Add($"{moment}: {cards} cards, {buttons} buttons on a canvas of {Scene.CanvasSize}");
        if (cards == 0) Fail("no cards on the table at the " + moment);
        Faults.AddRange(ScreenRects.Faults(Scene, View).Select(f => moment + ": " + f));
        Faults.AddRange(ScreenRects.ButtonClashes(Scene, View).Select(f => moment + ": buttons overlap: " + f));
        Faults.AddRange(ScreenRects.HitFaults(Scene, View).Select(f => moment + ": " + f));
    }

    private int WindowStep()
    {
        var (width, height) = _windowSize();
        return Ferrok.Desktop.Rendering.PictureDrawer.TwelfthsFor(width, height);
    }

    // True once every picture shows at the step's size; with mustShow, a picture that is not showing is a fault.
    private bool PicturesAt(List<string> names, int step, bool mustShow)
    {
        var done = true;
        foreach (var name in names)
        {
            if (_picture(name) is not { } shown)
            {
                if (mustShow) Faults.Add($"the picture {name} did not show while it was drawn again");
                done = false;
                continue;
            }
            var own = Ferrok.Desktop.Art.PictureCatalog.SizeOf(name);
            var expected = ((int)Math.Ceiling(own.X * step / 12), (int)Math.Ceiling(own.Y * step / 12));
            done &= (shown.Width, shown.Height) == expected && Math.Abs(shown.Scale - step / 12f) < 1e-6f;
        }
        return done;
    }

    protected override void Fail(string why)
    {
        Failure ??= why;
        Scene.RequestQuit();
    }
}
