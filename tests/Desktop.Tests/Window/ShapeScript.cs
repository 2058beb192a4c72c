using System.Collections;
using Ferrok.Engine;
using Ferrok.Game.Tests.ScreenFit;
using Ferrok.Solitaire;

namespace Ferrok.Desktop.Tests.Window;

/// <summary>
/// Looks at the dealt game the way a player would — just after the deal, with every bottom button
/// up, and after the window was resized — and notes every card that leaves the window or lies
/// under a button.
/// </summary>
internal sealed class ShapeScript : WindowScript
{
    /// <summary>A level with the widest tableau that offers all three power-ups.</summary>
    public const int WideLevel = 47;

    private readonly SolitaireApp _app;
    private readonly string _size;
    private readonly Action _resize;

    public ShapeScript(SolitaireApp app, string shots, string size, Action resize) : base(shots, stepLimit: 30f)
    {
        _app = app;
        _size = size;
        _resize = resize;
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

        _resize();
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
    }

    protected override void Fail(string why)
    {
        Failure ??= why;
        Scene.RequestQuit();
    }
}
