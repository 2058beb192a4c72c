/*
 * Drives ScrollView, Button and TextField through the InputRouter, as a pointer, wheel and
 * keyboard would, and checks positions, clicks and text. ScrollList and NameField build the
 * controls, and Drag spreads a gesture over several frames so that its release can leave a speed
 * to glide with. The list's numbers rest on one range: 1500 units of content in a view 600 high
 * leave 900 to scroll, with content.LocalPosition.Y running from 0 at the top to 900 at the
 * bottom.
 */
using System.Numerics;

namespace Ferrok.Engine.Tests;

public sealed class ControlTests
{
    private readonly TestStage _stage = new();
    private InputRouter Input => _stage.Scene.Input;

    /// <summary>A 400 × 600 view over 1500 units of content that starts at its top.</summary>
    private (ScrollView View, SceneObject Content, Button Button, Counter Clicks) ScrollList()
    {
        var viewObject = _stage.Box("list", new Vector2(960, 540), new Vector2(400, 600));
        var content = viewObject.AddChild("content");
        // With anchor and pivot both at the top centre, LocalPosition.Y is 0 when the content's
        // top edge meets the view's, so the scrolled distance can be read off directly.
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.Size = new Vector2(400, 1500);
        var view = viewObject.AddComponent(new ScrollView { Content = content });
        var buttonObject = content.AddChild("row");
        buttonObject.AnchorMin = buttonObject.AnchorMax = new Vector2(0.5f, 1);
        // 100 units below the content's top, so the row is in view and can be tapped before any
        // scrolling.
        buttonObject.LocalPosition = new Vector3(0, -100, 0);
        buttonObject.Size = new Vector2(300, 120);
        var button = buttonObject.AddComponent<Button>();
        var clicks = new Counter();
        button.Clicked += clicks.Hit;
        return (view, content, button, clicks);
    }

    private void Drag(Vector2 from, Vector2 by, int moves = 8)
    {
        Input.Press(from);
        for (var i = 1; i <= moves; i++)
        {
            // Equal parts with a frame after each: 120 units in 4 moves is 30 a frame. The product
            // by * i is worked out first, which keeps the division in floats; i / moves alone
            // would be an integer division.
            Input.Move(from + by * i / moves);
            _stage.Host.Step();
        }
        Input.Release(from + by);
    }

    [Fact]
    public void A_tap_on_a_row_of_a_list_reaches_its_button()
    {
        var (_, _, button, clicks) = ScrollList();

        _stage.Host.Tap(button.Object);

        Assert.Equal(1, clicks.Count);
    }

    [Fact]
    public void A_drag_past_the_threshold_scrolls_and_cancels_the_tap()
    {
        var (_, content, button, clicks) = ScrollList();
        var start = Input.CanvasPointOf(button.Object);

        Input.Press(start);
        // 2 units short of the threshold the press may still become a tap, so the content must not
        // move yet.
        Input.Move(start + new Vector2(0, InputRouter.DragThreshold - 2));
        Assert.Equal(0f, content.LocalPosition.Y);
        Input.Move(start + new Vector2(0, 40));
        Input.Release(start + new Vector2(0, 40));

        Assert.Equal(0, clicks.Count);
        // The content has moved the full 40 units from the press, so the distance spent on
        // crossing the threshold is not lost.
        Assert.Equal(40f, content.LocalPosition.Y, 1e-3f);
    }

    [Theory]
    [InlineData(5000f, 900f)]
    [InlineData(-5000f, 0f)]
    public void Dragging_and_gliding_never_take_the_content_past_either_end(float distance, float end)
    {
        var (view, content, _, _) = ScrollList();
        var middle = Input.CanvasPointOf(view.Object);
        // At the top a downward drag would have nowhere to go, so this case starts halfway, at 450
        // of 900.
        if (distance < 0) view.MoveBy(new Vector2(0, 450));

        Drag(middle, new Vector2(0, distance));
        // Checked at the release and again after 2 s, which covers the drag and the glide
        // separately.
        Assert.Equal(end, content.LocalPosition.Y, 1e-3f);
        _stage.Host.RunFor(2);

        Assert.Equal(end, content.LocalPosition.Y, 1e-3f);
    }

    [Fact]
    public void A_flick_glides_on_and_comes_to_rest_inside_the_limits()
    {
        var (view, content, _, _) = ScrollList();

        // 120 units leave plenty of the 900 free, so the content has room to glide after the
        // release.
        Drag(Input.CanvasPointOf(view.Object), new Vector2(0, 120), moves: 4);
        var released = content.LocalPosition.Y;
        _stage.Host.RunFor(3);
        var rested = content.LocalPosition.Y;
        _stage.Host.RunFor(1);

        Assert.True(rested > released, $"glided from {released} to {rested}");
        Assert.InRange(rested, 0f, 900f);
        // Compared exactly: after 3 s the content must have stopped, not just slowed down.
        Assert.Equal(rested, content.LocalPosition.Y);
    }

    [Fact]
    public void The_wheel_scrolls_by_steps_within_the_limits()
    {
        var (view, content, _, _) = ScrollList();
        var over = Input.CanvasPointOf(view.Object);

        // Positive steps go towards the top, where the content already is, and negative ones go
        // down the list. From one WheelStep down, 20 more steps are held at 900, where
        // NormalizedPosition is 0.
        Input.Scroll(over, 2);
        Assert.Equal(0f, content.LocalPosition.Y);
        Input.Scroll(over, -1);
        Assert.Equal(view.WheelStep, content.LocalPosition.Y, 1e-3f);
        Input.Scroll(over, -20);
        Assert.Equal(900f, content.LocalPosition.Y, 1e-3f);
        Assert.Equal(0f, view.NormalizedPosition, 1e-4f);
    }

    private (TextField Field, SceneObject Label, List<string> Submitted) NameField()
    {
        var obj = _stage.Box("name", new Vector2(960, 300), new Vector2(500, 80));
        var label = obj.AddChild("label");
        var field = obj.AddComponent(new TextField { Label = label, MaxLength = 5, Filter = char.IsLetter, Placeholder = "Your name" });
        var submitted = new List<string>();
        field.Submitted += submitted.Add;
        return (field, label, submitted);
    }

    [Fact]
    public void A_text_field_takes_the_keyboard_on_a_tap_and_filters_what_is_typed()
    {
        var (field, label, submitted) = NameField();
        // Typed before the field has the focus, so the character must be dropped; with Text empty
        // the label shows the placeholder.
        Input.Character('x');
        Assert.Equal("", field.Text);
        Assert.Equal("Your name", label.Text);

        _stage.Host.Tap(field.Object);
        Assert.True(field.HasFocus);
        // A, n and n pass, the space and the 7 fail the letter filter, e and l fill the 5 places,
        // and the rest is dropped, which gives "Annel". Backspace then leaves "Anne" for Enter to
        // submit.
        foreach (var c in "Ann 7eliese") Input.Character(c);
        Assert.Equal("Annel", field.Text);
        Input.Key(Key.Backspace);
        Input.Key(Key.Enter);

        Assert.Equal(new[] { "Anne" }, submitted);
        Assert.False(field.HasFocus);
        Assert.Equal("Anne", label.Text);
    }

    [Fact]
    public void A_press_elsewhere_takes_the_keyboard_away_and_keys_go_to_the_screen_again()
    {
        var (field, _, _) = NameField();
        var keys = new List<Key>();
        // Notes the keys that the field did not use itself: Escape after the tap on the field,
        // then Backspace once the focus is gone. The first Backspace is missing because the field
        // took it.
        _stage.Scene.KeyListeners.Add(key => { keys.Add(key); return true; });
        _stage.Host.Tap(field.Object);
        Input.Key(Key.Backspace);
        Input.Key(Key.Escape);

        // Far from the field at (960, 300): a press on empty canvas is enough to take the focus
        // away.
        Input.Press(new Vector2(100, 1000));
        Input.Release(new Vector2(100, 1000));
        Input.Key(Key.Backspace);

        Assert.False(field.HasFocus);
        Assert.Equal(new[] { Key.Escape, Key.Backspace }, keys);
    }
}
