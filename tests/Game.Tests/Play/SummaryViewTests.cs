using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Play;

/// <summary>The summary as the game builds it.</summary>
[Collection("GameManager")]
public sealed class SummaryViewTests
{
    private readonly HeadlessHost _host = new();
    private readonly GameView _view;

    public SummaryViewTests() => _view = GameViewBuilder.Build(_host.Scene);

    [Theory]
    [InlineData(true, false)]  // won: menu, replay, next level
    [InlineData(false, true)]  // lost, with the video offer
    [InlineData(false, false)] // lost, the offer taken or not made
    public void The_buttons_on_show_stand_centred_with_even_gaps(bool next, bool increase)
    {
        _view.SummaryView.SetActive(true);
        _view.NextLevelButton.SetActive(next);
        _view.IncreaseWinningsButton.SetActive(increase);
        _host.Step();

        var shown = new[] { _view.MenuButton, _view.ReplayButton, _view.NextLevelButton, _view.IncreaseWinningsButton }
            .Where(b => b.ActiveSelf).ToList();
        var xs = shown.Select(b => _host.Scene.Input.CanvasPointOf(b).X).ToList();
        var middle = _host.Scene.Input.CanvasPointOf(_view.SummaryPanel).X;
        Assert.Equal(next || increase ? 3 : 2, shown.Count);
        Assert.Equal(middle, (xs[0] + xs[^1]) / 2, 1);
        var gaps = xs.Zip(xs.Skip(1), (a, b) => b - a).ToList();
        Assert.All(gaps, g => Assert.Equal(gaps[0], g, 1));
        var width = _view.MenuButton.Size.X * _view.MenuButton.WorldMatrix.M11; // the panel may still be scaling in
        Assert.All(gaps, g => Assert.True(g > width, "buttons overlap"));
    }
}
