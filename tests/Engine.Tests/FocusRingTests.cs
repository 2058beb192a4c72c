/*
 * Pins down how keyboard focus moves among buttons and text fields on a test stage, and when the
 * mark around the focused one can be seen. The tests lay out boxes at chosen canvas points, send
 * keys through the scene's input and read the ring's current item. Focus follows a key at once,
 * but a newly opened or closed dialog and the mark's visibility are checked after the host has
 * stepped a frame. Presses are collected in lists by button name, which tells moving the focus
 * apart from pressing.
 */
using System.Numerics;

namespace Ferrok.Engine.Tests;

public sealed class FocusRingTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so focus, dialogs and key
    /// listeners do not carry over from one case to the next.
    /// </summary>
    private readonly TestStage _stage = new();
    private Scene Scene => _stage.Scene;
    private FocusRing Ring => Scene.Input.Ring;

    /// <summary>A pressable button at a canvas point that records its presses in <paramref name="pressed"/>.</summary>
    private SceneObject ButtonAt(string name, float x, float y, List<string> pressed, SceneObject? parent = null)
    {
        // The fixed 120 by 60 size matters to the tests about main buttons, where a larger "play"
        // box has to stand out from these.
        var obj = _stage.Box(name, new Vector2(x, y), new Vector2(120, 60), parent);
        obj.AddComponent<Button>().Clicked += () => pressed.Add(name);
        return obj;
    }

    /// <summary>
    /// Lists what can take the focus now, in Tab order, whether or not anything is focused.
    /// </summary>
    private List<string> Names() => Ring.Items().Select(o => o.Name).ToList();

    /// <summary>
    /// Returns the focus straight after the key, with no frame stepped in between; null means that
    /// nothing is focused.
    /// </summary>
    private string? Press(Key key)
    {
        Scene.Input.Key(key);
        return Ring.Current?.Name;
    }

    [Fact]
    public void Tab_reads_rows_top_down_and_left_to_right_round_the_end_and_shift_tab_goes_back()
    {
        var pressed = new List<string>();
        // Canvas y grows upwards: the row at 900 is the top one; 20 units apart still read as one row.
        ButtonAt("bottom", 960, 200, pressed);
        ButtonAt("top-right", 1500, 880, pressed);
        ButtonAt("top-left", 300, 900, pressed);
        ButtonAt("middle", 960, 540, pressed);

        Assert.Equal(new[] { "top-left", "top-right", "middle", "bottom" }, Names());
        Assert.Equal("top-left", Press(Key.Tab));
        Assert.Equal("top-right", Press(Key.Tab));
        Press(Key.Tab);
        Assert.Equal("bottom", Press(Key.Tab));
        // With four buttons the fifth Tab wraps from "bottom" to "top-left", and one Shift+Tab
        // from there wraps back again.
        Assert.Equal("top-left", Press(Key.Tab));
        Assert.Equal("bottom", Press(Key.BackTab));
        Assert.Empty(pressed);
    }

    [Fact]
    public void Shift_tab_with_nothing_focused_starts_at_the_last_button()
    {
        var pressed = new List<string>();
        ButtonAt("first", 300, 900, pressed);
        ButtonAt("last", 300, 200, pressed);
        Assert.Equal("last", Press(Key.BackTab));
    }

    /// <summary>
    /// Each name must have a case in the switch below: an unmatched one would leave the second
    /// button reachable, and the test would fail by listing both.
    /// </summary>
    public static TheoryData<string> HiddenButtons() => new() { "inactive", "disabled", "dimmed-out", "covered", "off-screen", "transparent" };

    [Theory]
    [MemberData(nameof(HiddenButtons))]
    public void Only_a_button_a_tap_would_reach_takes_the_focus(string how)
    {
        var pressed = new List<string>();
        ButtonAt("open", 300, 540, pressed);
        var hidden = ButtonAt("hidden", 960, 540, pressed);
        switch (how)
        {
            case "inactive": hidden.SetActive(false); break;
            case "disabled": hidden.GetComponent<Button>()!.Enabled = false; break;
            case "dimmed-out": hidden.GetComponent<Button>()!.Interactable = false; break;
            // The cover spans x 760 to 1160, so it lies over the hidden button but leaves the open
            // one at 300 free; being a tap target, it takes the tap itself.
            case "covered": _stage.Box("cover", new Vector2(960, 540), new Vector2(400, 400)).TapTarget = true; break;
            case "off-screen": hidden.LocalPosition = new Vector3(960, -300, 0); break;
            case "transparent": hidden.Alpha = 0; break;
        }
        Assert.Equal(new[] { "open" }, Names());
    }

    [Fact]
    public void Over_a_dialog_only_its_buttons_take_the_focus_and_enter_presses_the_focused_one()
    {
        var pressed = new List<string>();
        // The panel spans x 560 to 1360, so this button is not covered by it; what keeps it out of
        // the ring is the open dialog.
        ButtonAt("behind", 300, 900, pressed);
        var panel = _stage.Box("panel", new Vector2(960, 540), new Vector2(800, 600));
        ButtonAt("ok", 1100, 400, pressed, panel);
        ButtonAt("close", 1300, 780, pressed, panel);
        Scene.Dialogs.Push(new TestDialog(panel));

        Assert.Equal(new[] { "close", "ok" }, Names());
        // Reading order begins with "close", yet the first Tab gives "ok": it steps on from the
        // dialog's starting button, as the arrows do, and the second Tab wraps round.
        Assert.Equal("ok", Press(Key.Tab));
        Assert.Equal("close", Press(Key.Tab));
        Scene.Input.Key(Key.Enter);
        Scene.Input.Key(Key.Space);

        Assert.Equal(new[] { "close", "close" }, pressed);
    }

    /// <summary>A dialog of a close button above a wide Play button, and a small Shop button below it.</summary>
    private (TestDialog Dialog, List<string> Pressed) PlayDialog(bool namedMain)
    {
        var pressed = new List<string>();
        var panel = _stage.Box("panel", new Vector2(960, 540), new Vector2(800, 700));
        ButtonAt("close", 1300, 850, pressed, panel);
        var play = _stage.Box("play", new Vector2(960, 400), new Vector2(400, 120), panel);
        play.AddComponent<Button>().Clicked += () => pressed.Add("play");
        var shop = ButtonAt("shop", 960, 250, pressed, panel);
        // Without a named main button the ring has to choose, and "play" is the largest at 400 by
        // 120. Naming "shop", a smaller and lower one, shows that the dialog's own choice wins.
        var dialog = new TestDialog(panel) { Main = namedMain ? shop : null };
        Scene.Dialogs.Push(dialog);
        return (dialog, pressed);
    }

    [Theory]
    [InlineData(false, "play")]
    [InlineData(true, "shop")]
    public void A_dialog_opens_with_its_main_button_focused_and_enter_presses_it(bool namedMain, string main)
    {
        var (dialog, pressed) = PlayDialog(namedMain);
        // The frame lets the ring notice the new dialog and focus its main button before any key
        // arrives.
        _stage.Host.Step();

        Assert.Equal(main, Ring.Current?.Name);
        Scene.Input.Key(Key.Enter);
        Assert.Equal(new[] { main }, pressed);
        // Enter was used up by the focused button, so the dialog's own key handler must not hear
        // it as well.
        Assert.Empty(dialog.Keys);
    }

    [Theory]
    [InlineData(Key.Down, "shop")]
    [InlineData(Key.Up, "close")]
    [InlineData(Key.Left, "play")]
    public void The_first_arrow_on_a_dialog_moves_from_its_main_button_in_its_own_direction(Key arrow, string expected)
    {
        // No frame is stepped after the dialog opens, so the arrow itself has to start from
        // "play". Down reaches "shop" and Up reaches "close"; nothing lies to the left, so Left
        // stays on "play".
        PlayDialog(namedMain: false);
        Assert.Equal(expected, Press(arrow));
    }

    [Fact]
    public void When_a_dialog_closes_the_focus_comes_back_to_what_had_it_before_it_opened()
    {
        var pressed = new List<string>();
        ButtonAt("first", 300, 900, pressed);
        var opener = ButtonAt("opener", 300, 500, pressed);
        Ring.FocusOn(opener);
        // This frame runs with the opener focused and no dialog up, so the next one sees the
        // dialog as newly opened.
        _stage.Host.Step();
        var (dialog, _) = PlayDialog(namedMain: false);
        _stage.Host.Step();
        Assert.Equal("play", Ring.Current?.Name);

        // Hiding the object is what closes the dialog here, since its IsClosing stays false and
        // nothing takes it off the stack.
        dialog.Object.SetActive(false);
        _stage.Host.Step();

        Assert.Equal("opener", Ring.Current?.Name);
        // The focus is fully usable again: Up moves from the opener at 500 to "first" at 900.
        Assert.Equal("first", Press(Key.Up));
    }

    [Theory]
    [InlineData(Key.Right)]
    [InlineData(Key.Up)]
    [InlineData(Key.Left)]
    public void With_nothing_focused_the_first_arrow_lands_on_the_screens_main_button(Key arrow)
    {
        var pressed = new List<string>();
        ButtonAt("quests", 200, 900, pressed);
        ButtonAt("options", 1700, 900, pressed);
        var play = _stage.Box("play", new Vector2(960, 300), new Vector2(500, 160));
        play.AddComponent<Button>();
        ButtonAt("share", 960, 100, pressed);

        Assert.Equal("play", Press(arrow));
        // Clearing the focus makes the same arrow a first arrow again. The screen's named button
        // then wins over "play", though "share" is smaller.
        Ring.Clear();
        Ring.ScreenMainButton = () => Scene.Canvas.Find("share");
        Assert.Equal("share", Press(arrow));
    }

    [Fact]
    public void The_mark_shows_only_after_a_key_and_hides_at_the_pointers_press()
    {
        var pressed = new List<string>();
        // This box has no button and stands to the right of the panel, which ends at x 1360, so
        // the tap on it later can hide the mark without pressing anything.
        var elsewhere = _stage.Box("elsewhere", new Vector2(1500, 900), new Vector2(100, 100));
        PlayDialog(namedMain: false);
        _stage.Host.Step();
        _stage.Host.RunFor(0.1);
        Assert.Equal("play", Ring.Current?.Name);
        var mark = Scene.Canvas.Find("FocusMark")!;
        // "play" already has the focus, but no key has been used yet, so the mark stays invisible.
        Assert.Equal(0, mark.Alpha);

        Scene.Input.Key(Key.Down);
        _stage.Host.Step();
        Assert.True(mark.Alpha > 0.5f);

        _stage.Host.Tap(elsewhere);
        _stage.Host.Step();
        Assert.Equal(0, mark.Alpha);
        Assert.Empty(pressed);
    }

    [Fact]
    public void A_text_field_takes_the_focus_in_turn_and_enter_gives_it_the_typing()
    {
        ButtonAt("button", 300, 900, new List<string>());
        var field = _stage.Box("name", new Vector2(300, 500), new Vector2(400, 60)).AddComponent<TextField>();

        // The first Tab takes the button in the upper row, the second the field below it; Enter
        // then has to come before the character, because focus in the ring alone is not typing
        // focus.
        Press(Key.Tab);
        Assert.Equal("name", Press(Key.Tab));
        Scene.Input.Key(Key.Enter);
        Scene.Input.Character('K');

        Assert.True(field.HasFocus);
        Assert.Equal("K", field.Text);
    }

    [Theory]
    [InlineData(Key.Right, "right")]
    [InlineData(Key.Left, "left")]
    [InlineData(Key.Up, "up")]
    [InlineData(Key.Down, "down")]
    public void An_arrow_goes_to_the_nearest_button_that_way(Key arrow, string expected)
    {
        var pressed = new List<string>();
        var centre = ButtonAt("centre", 960, 540, pressed);
        // This one is 20 units off the centre's row but only 340 away, while "far-right" is
        // exactly in line and 740 away: the nearer one must win over the better aligned one.
        ButtonAt("right", 1300, 560, pressed);
        ButtonAt("far-right", 1700, 540, pressed);
        ButtonAt("left", 600, 520, pressed);
        ButtonAt("up", 960, 850, pressed);
        ButtonAt("down", 1000, 200, pressed);
        Ring.FocusOn(centre);

        Assert.Equal(expected, Press(arrow));
    }

    [Fact]
    public void A_listener_that_takes_an_arrow_keeps_it_from_the_ring()
    {
        var pressed = new List<string>();
        var a = ButtonAt("a", 900, 540, pressed);
        ButtonAt("b", 300, 540, pressed);
        var heard = new List<Key>();
        Scene.KeyListeners.Add(key =>
        {
            heard.Add(key);
            // Returning true claims the key. Left returns false and so goes on to the ring, which
            // moves from x 900 to 300.
            return key == Key.Right;
        });
        Ring.FocusOn(a);

        Assert.Equal("a", Press(Key.Right));
        Assert.Equal("b", Press(Key.Left));
        Assert.Equal(new[] { Key.Right, Key.Left }, heard);
    }

    [Fact]
    public void An_arrow_past_the_last_button_of_a_scrolling_view_scrolls_it()
    {
        var pressed = new List<string>();
        var view = _stage.Box("view", new Vector2(960, 540), new Vector2(1000, 800));
        var scroll = new Recorder();
        view.AddComponent(scroll);
        // As the only button, it leaves both arrows without a target, so they go to the scroll
        // handler on its parent: 1 for Up, -1 for Down.
        var only = ButtonAt("only", 500, 400, pressed, view);
        Ring.FocusOn(only);

        Scene.Input.Key(Key.Up);
        Scene.Input.Key(Key.Down);

        Assert.Equal(new[] { 1f, -1f }, scroll.Steps);
    }

    [Fact]
    public void The_mark_frames_the_focus_and_hides_when_a_cover_or_a_dialog_is_over_it()
    {
        var button = ButtonAt("b", 400, 300, new List<string>());
        Scene.Input.Key(Key.Tab);
        _stage.Host.Step();
        var mark = Scene.Canvas.Find("FocusMark")!;

        Assert.True(mark.Alpha > 0.5f);
        Assert.Equal(new Vector2(400, 300), new Vector2(mark.LocalPosition.X, mark.LocalPosition.Y));
        Assert.Equal(new Vector2(120, 60) + new Vector2(FocusMark.Margin * 2), mark.Size);

        var fade = _stage.Cover("fade");
        _stage.Host.Step();
        Assert.Equal(0, mark.Alpha);

        // Taking the cover away must bring the mark back without another key press.
        fade.SetActive(false);
        _stage.Host.Step();
        Assert.True(mark.Alpha > 0.5f);
        // The panel spans x 1400 to 1600, far from the button at 400, so the mark hides because a
        // dialog is open and not because something lies over it.
        Scene.Dialogs.Push(new TestDialog(_stage.Box("panel", new Vector2(1500, 540), new Vector2(200, 200))));
        _stage.Host.Step();
        Assert.Equal(0, mark.Alpha);
    }

    [Fact]
    public void A_tap_with_the_pointer_takes_the_focus_away_and_tab_starts_again_at_the_top()
    {
        var pressed = new List<string>();
        ButtonAt("first", 300, 900, pressed);
        var second = ButtonAt("second", 300, 500, pressed);
        Press(Key.Tab);
        Press(Key.Tab);

        _stage.Host.Tap(second);

        // This null check is what shows the focus was dropped: a Tab from "second", the last
        // button, would also wrap round to "first".
        Assert.Null(Ring.Current);
        Assert.Equal(new[] { "second" }, pressed);
        Assert.Equal("first", Press(Key.Tab));
    }

    [Fact]
    public void A_world_object_is_framed_where_the_camera_shows_it()
    {
        var card = _stage.WorldObject("card", new Vector3(2, 1, 0));
        card.Size = new Vector2(1, 1.4f);
        var (min, max) = FocusMark.CanvasBounds(card);
        var centre = Scene.Camera.WorldToCanvas(card.Position, Scene.CanvasSize);
        // Canvas units per world unit: the orthographic size is half the visible height. With a
        // size of 5 and a canvas 1080 high it would be 108, making the 1.4 high card 151.2 units
        // tall.
        var unit = Scene.CanvasSize.Y / (2 * Scene.Camera.OrthographicSize);

        Assert.Equal(centre.X, (min.X + max.X) / 2, 2);
        Assert.Equal(centre.Y, (min.Y + max.Y) / 2, 2);
        Assert.Equal(1.4f * unit, max.Y - min.Y, 2);
    }

    /// <summary>
    /// A dialog with no behaviour of its own: it records the keys passed on to it, and a null Main
    /// leaves the choice of main button to the ring.
    /// </summary>
    private sealed class TestDialog : IDialog
    {
        public TestDialog(SceneObject obj) => Object = obj;
        public SceneObject Object { get; }
        public SceneObject? Main { get; init; }
        public SceneObject? MainButton => Main;
        public bool IsClosing => false;
        public List<Key> Keys { get; } = new();
        public void OnKey(Key key) => Keys.Add(key);
    }

    private sealed class Recorder : Component, IScrollHandler
    {
        public List<float> Steps { get; } = new();
        public void OnScroll(float steps) => Steps.Add(steps);
    }
}
