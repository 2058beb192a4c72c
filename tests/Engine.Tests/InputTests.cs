/*
 * Checks how a scene routes pointer and key input: which object is hit, when a press and release
 * make a tap, and which key listener hears a key. The tests place boxes on the canvas and cards in
 * the world, then drive them through the router or the host's Tap and compare counters. xUnit
 * creates a new instance for each test, so the stage and its router start fresh.
 */
using System.Numerics;

namespace Ferrok.Engine.Tests;

public sealed class InputTests
{
    private readonly TestStage _stage = new();
    private InputRouter Input => _stage.Scene.Input;

    private Vector2 PointOf(SceneObject obj) => Input.CanvasPointOf(obj);

    [Fact]
    public void A_tap_fires_on_release_over_the_pressed_object_only()
    {
        var a = _stage.Box("a", new Vector2(500, 500), new Vector2(100, 100));
        var b = _stage.Box("b", new Vector2(900, 500), new Vector2(100, 100));
        var tapsA = _stage.Tappable(a);
        var tapsB = _stage.Tappable(b);

        Input.Press(PointOf(a));
        Assert.Equal(0, tapsA.Count);
        // The box spans 450 to 550 on both axes, so a release at (530, 470) is off centre but
        // still inside and completes the tap.
        Input.Release(PointOf(a) + new Vector2(30, -30));
        Assert.Equal(1, tapsA.Count);

        // Neither of these two gestures may count: one is released over a different tappable
        // object, the other at (1500, 900), outside both boxes. The totals therefore stay at 1 and
        // 0.
        Input.Press(PointOf(a));
        Input.Release(PointOf(b));
        Input.Press(PointOf(b));
        Input.Release(new Vector2(1500, 900));

        Assert.Equal(1, tapsA.Count);
        Assert.Equal(0, tapsB.Count);
    }

    [Fact]
    public void The_canvas_wins_over_the_world_beneath_it()
    {
        var card = _stage.WorldObject("card");
        card.Size = new Vector2(2, 2);
        var cardTaps = _stage.Tappable(card);
        var banner = _stage.Box("banner", new Vector2(960, 540), new Vector2(100, 100));
        var bannerTaps = _stage.Tappable(banner);

        // The banner covers the card's canvas point, so it takes the first tap. Once it is
        // inactive, the same point reaches the card. One hit on each also shows that neither tap
        // was delivered to both.
        _stage.Host.Tap(card);
        banner.SetActive(false);
        _stage.Host.Tap(card);

        Assert.Equal(1, bannerTaps.Count);
        Assert.Equal(1, cardTaps.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Among_world_objects_the_nearer_one_wins(bool nearerAddedFirst)
    {
        SceneObject Card(string name, float z)
        {
            var card = _stage.WorldObject(name, new Vector3(0, 0, z));
            card.Size = new Vector2(2, 3);
            return card;
        }
        // Creates the near card before or after the far one, so creation order cannot decide the
        // result. The smaller z is the nearer: -1 beats 0.
        var near = nearerAddedFirst ? Card("near", -1) : null;
        var far = Card("far", 0);
        near ??= Card("near", -1);
        // Shifting a card two units wide by half a unit leaves 1.5 units of overlap, so the far
        // card's own point still lies under the near one.
        near.LocalPosition += new Vector3(0.5f, 0, 0);
        var nearTaps = _stage.Tappable(near);
        var farTaps = _stage.Tappable(far);

        _stage.Host.Tap(far);

        Assert.Equal(1, nearTaps.Count);
        Assert.Equal(0, farTaps.Count);
    }

    [Fact]
    public void A_cover_without_handlers_blocks_everything_beneath_it()
    {
        var button = _stage.Box("button", new Vector2(500, 500), new Vector2(200, 80)).AddComponent<Button>();
        var clicks = new Counter();
        button.Clicked += clicks.Hit;
        var card = _stage.WorldObject("card");
        var cardTaps = _stage.Tappable(card);
        // The cover gets no tap handler, so being hit is enough to stop input; the search must not
        // go on to look for an object that handles it.
        var cover = _stage.Cover("modal cover");

        _stage.Host.Tap(button.Object);
        _stage.Host.Tap(card);
        Input.Scroll(PointOf(button.Object), 1);
        Assert.Equal(0, clicks.Count);
        Assert.Equal(0, cardTaps.Count);

        cover.SetActive(false);
        _stage.Host.Tap(button.Object);
        _stage.Host.Tap(card);

        // Exactly one hit each shows that the earlier taps were dropped, not held back until the
        // cover went away.
        Assert.Equal(1, clicks.Count);
        Assert.Equal(1, cardTaps.Count);
    }

    [Fact]
    public void Inactive_objects_are_not_hit()
    {
        var under = _stage.Box("under", new Vector2(500, 500), new Vector2(100, 100));
        var hiddenParent = _stage.Box("hidden", new Vector2(500, 500), new Vector2(300, 300));
        var over = _stage.Box("over", new Vector2(150, 150), new Vector2(100, 100), hiddenParent);
        // The child stays active itself; it has to be skipped because its parent is inactive.
        var underTaps = _stage.Tappable(under);
        var overTaps = _stage.Tappable(over);
        var hiddenCard = _stage.WorldObject("hidden card");
        _stage.Tappable(hiddenCard);
        hiddenParent.SetActive(false);
        hiddenCard.SetActive(false);

        _stage.Host.Tap(under);

        Assert.Equal(1, underTaps.Count);
        Assert.Equal(0, overTaps.Count);
        // A null result means that nothing at all is hit there, so the canvas boxes must also lie
        // clear of the card's point.
        Assert.Null(Input.HitTest(PointOf(hiddenCard)));
    }

    [Fact]
    public void A_button_that_is_not_interactable_raises_nothing_and_lets_nothing_through()
    {
        var beneath = _stage.Box("beneath", new Vector2(500, 500), new Vector2(300, 300));
        var beneathTaps = _stage.Tappable(beneath);
        var button = _stage.Box("button", new Vector2(500, 500), new Vector2(200, 80)).AddComponent<Button>();
        var clicks = new Counter();
        button.Clicked += clicks.Hit;
        button.Interactable = false;

        _stage.Host.Tap(button.Object);
        button.Interactable = true;
        _stage.Host.Tap(button.Object);

        // The totals cover both taps: the disabled button swallows the first, and the second
        // clicks it. A tap that fell through at either moment would show up in the count beneath.
        Assert.Equal(1, clicks.Count);
        Assert.Equal(0, beneathTaps.Count);
    }

    [Fact]
    public void Escape_reaches_the_newest_key_listener_first()
    {
        var heard = new List<string>();
        _stage.Scene.KeyListeners.Add(_ => { heard.Add("screen"); return true; });
        var dialogOpen = true;
        // Returning true consumes the key and ends the search; false passes it to the listener
        // added before. The lambda reads dialogOpen when it is called, so closing the dialog needs
        // no change to the list.
        _stage.Scene.KeyListeners.Add(key => { heard.Add("dialog"); return dialogOpen && key == Key.Escape; });

        Assert.True(Input.Key(Key.Escape));
        dialogOpen = false;
        Assert.True(Input.Key(Key.Escape));

        Assert.Equal(new[] { "dialog", "dialog", "screen" }, heard);
    }
}
