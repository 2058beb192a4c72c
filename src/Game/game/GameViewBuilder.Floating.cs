namespace Ferrok.Solitaire;

public sealed partial class GameViewBuilder
{
    private void BuildFloatingTextCanvas()
    {
        var canvas = UiFactory.Stretch(_screen, "FloatingTexts");
        canvas.SortOrder = FloatingTextOrder;
        _view.FloatingTextCanvas = canvas;
    }
}
