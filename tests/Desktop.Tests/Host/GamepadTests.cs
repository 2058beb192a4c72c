/*
 * Feeds made-up pad states, one per frame of 1/60 s, and checks which keys come out. The earlier
 * tests drive a PadReader alone through Feed; the last two go through a GamepadPoller, which reads
 * pads by index from Pads and feeds a headless scene with two buttons. Reader and poller carry
 * state from frame to frame, so the order of the states matters. A press counts only after a
 * connected state without it, which is why sequences start with an empty Pad().
 */
using System.Numerics;
using Ferrok.Desktop.Gamepad;
using Ferrok.Engine;
using Microsoft.Xna.Framework.Input;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Ferrok.Desktop.Tests.Host;

public class GamepadTests
{
    private const double Frame = 1.0 / 60;

    /// <summary>
    /// This constructor marks the state as connected, so Pad() with no buttons is a pad at rest,
    /// not a missing one.
    /// </summary>
    private static GamePadState Pad(params Buttons[] buttons) => new(XnaVector2.Zero, XnaVector2.Zero, 0, 0, buttons);

    /// <summary>
    /// Positive y is up, as the stick rows of Directions show.
    /// </summary>
    private static GamePadState Stick(float x, float y) => new(new XnaVector2(x, y), XnaVector2.Zero, 0, 0, Array.Empty<Buttons>());

    /// <summary>
    /// The default state has IsConnected false, which sets it apart from Pad().
    /// </summary>
    private static readonly GamePadState Removed = default;

    /// <summary>
    /// Each state lasts one Frame, so a number of states is a length of time: 30 states are half a
    /// second.
    /// </summary>
    private static List<Key> Feed(PadReader reader, IEnumerable<GamePadState> frames) =>
        frames.SelectMany(state => reader.Read(state, Frame).ToList()).ToList();

    private static IEnumerable<GamePadState> Hold(GamePadState state, int frames) => Enumerable.Repeat(state, frames);

    [Theory]
    [InlineData(Buttons.A, Key.Enter)]
    [InlineData(Buttons.B, Key.Escape)]
    [InlineData(Buttons.Start, Key.Escape)]
    [InlineData(Buttons.X, Key.D)]
    [InlineData(Buttons.Y, Key.U)]
    [InlineData(Buttons.LeftShoulder, Key.H)]
    [InlineData(Buttons.RightShoulder, Key.H)]
    public void A_button_pressed_and_held_is_one_press_of_its_key(Buttons button, Key expected)
    {
        // The 90 held frames are 1.5 s, well past the 0.4 s after which a direction repeats, yet
        // give one key. The release and second push give the other.
        var keys = Feed(new PadReader(), new[] { Pad() }.Concat(Hold(Pad(button), 90)).Append(Pad()).Append(Pad(button)));
        Assert.Equal(new[] { expected, expected }, keys);
    }

    /// <summary>
    /// The number is how many frames the state is held. The first is the push itself, at time zero,
    /// so 31 frames reach 30/60 = 0.5 s and 55 reach 54/60 = 0.9 s: one push and five repeats make
    /// the six keys. The barely leaned stick is held for 60 frames to show that it neither moves
    /// nor repeats.
    /// </summary>
    public static TheoryData<string, GamePadState, int, Key[]> Directions() => new()
    {
        // Held half a second: the push, then one repeat at 0.4 s.
        { "D-pad right, 0.5 s", Pad(Buttons.DPadRight), 31, new[] { Key.Right, Key.Right } },
        // Held 0.9 s: repeats at 0.4, 0.52, 0.64, 0.76 and 0.88 s.
        { "D-pad up, 0.9 s", Pad(Buttons.DPadUp), 55, Enumerable.Repeat(Key.Up, 6).ToArray() },
        { "D-pad left, a tap", Pad(Buttons.DPadLeft), 1, new[] { Key.Left } },
        { "stick down", Stick(0, -0.9f), 10, new[] { Key.Down } },
        { "stick up", Stick(0.1f, 0.8f), 10, new[] { Key.Up } },
        // A diagonal moves along the axis leaned on more, once.
        { "stick mostly right", Stick(0.8f, 0.6f), 10, new[] { Key.Right } },
        { "stick barely leaned", Stick(0.3f, -0.3f), 60, Array.Empty<Key>() },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void A_direction_moves_the_focus_once_then_repeats_while_held(string what, GamePadState state, int frames, Key[] expected)
    {
        var keys = Feed(new PadReader(), new[] { Pad() }.Concat(Hold(state, frames)).Append(Pad()));
        Assert.True(expected.SequenceEqual(keys), $"{what}: {string.Join(' ', keys)}");
    }

    [Fact]
    public void A_long_frame_makes_up_the_repeats_it_covered()
    {
        var reader = new PadReader();
        // ToList walks the result, so the resting state is taken in even if the keys are produced
        // lazily.
        reader.Read(Pad(), Frame).ToList();
        // This push starts the hold at zero; the long frame below then ends at 0.7 s, short of the
        // next repeat at 0.76 s.
        Assert.Equal(new[] { Key.Down }, reader.Read(Pad(Buttons.DPadDown), Frame));
        // 0.7 s in one frame covers the repeats at 0.4, 0.52 and 0.64 s.
        Assert.Equal(3, reader.Read(Pad(Buttons.DPadDown), 0.7).Count());
    }

    [Fact]
    public void A_pad_connected_with_a_button_down_presses_nothing_until_that_button_is_pushed_again()
    {
        // Both buttons are already down in the first connected state, so neither gives a key. Only
        // the A pushed after the empty state does.
        var frames = Hold(Removed, 5).Concat(Hold(Pad(Buttons.A, Buttons.DPadRight), 10)).Append(Pad()).Append(Pad(Buttons.A));
        Assert.Equal(new[] { Key.Enter }, Feed(new PadReader(), frames));
    }

    [Fact]
    public void A_pad_pulled_out_mid_hold_stops_repeating_and_counts_again_when_back()
    {
        // The 60 removed frames last 1 s, long enough for several repeats if the hold went on. The
        // two keys are the push before the removal and the one after the return.
        var frames = new[] { Pad() }.Append(Pad(Buttons.DPadRight)).Concat(Hold(Removed, 60)).Append(Pad()).Append(Pad(Buttons.DPadRight));
        Assert.Equal(new[] { Key.Right, Key.Right }, Feed(new PadReader(), frames));
    }

    /// <summary>Pads by index, as the window library reports them; a missing index is not connected.</summary>
    private sealed class Pads
    {
        public Dictionary<int, GamePadState> States { get; } = new();
        /// <summary>
        /// An index without an entry gives the default state, the same as Removed.
        /// </summary>
        public GamePadState Read(int index) => States.GetValueOrDefault(index);
    }

    /// <summary>Two buttons side by side on a headless scene's canvas, recording their presses.</summary>
    private static (HeadlessHost Host, List<string> Pressed) TwoButtons()
    {
        var host = new HeadlessHost();
        var pressed = new List<string>();
        foreach (var (name, x) in new[] { ("left", 600f), ("right", 1300f) })
        {
            var obj = host.Scene.Canvas.AddChild(name);
            obj.AnchorMin = obj.AnchorMax = Vector2.Zero;
            obj.LocalPosition = new Vector3(x, 540, 0);
            obj.Size = new Vector2(200, 100);
            // The loop variable is new on each turn, so each handler records its own button's
            // name.
            obj.AddComponent<Button>().Clicked += () => pressed.Add(name);
        }
        return (host, pressed);
    }

    /// <summary>
    /// Sets one pad's state, polls, then steps the scene, once per state, so the scene handles the
    /// input in the frame that brought it. Pads at other indexes keep the state they were last
    /// given.
    /// </summary>
    private static void Frames(GamepadPoller poller, HeadlessHost host, Pads pads, int index, params GamePadState[] states)
    {
        foreach (var state in states)
        {
            pads.States[index] = state;
            poller.Feed(host.Scene.Input, Frame);
            host.Step();
        }
    }

    [Fact]
    public void A_pad_plugged_in_while_the_game_runs_moves_the_focus_ring_and_presses_its_button()
    {
        var (host, pressed) = TwoButtons();
        var pads = new Pads();
        var poller = new GamepadPoller(pads.Read);
        Frames(poller, host, pads, 0, Removed, Removed);
        Assert.Null(poller.Playing);

        // The empty state between the two pushes makes them two moves instead of one hold. Index 2
        // shows that the playing pad need not be the first.
        Frames(poller, host, pads, 2, Pad(), Pad(Buttons.DPadRight), Pad(), Pad(Buttons.DPadRight), Pad());
        Assert.Equal(2, poller.Playing);
        Assert.Equal("right", host.Scene.Input.Ring.Current?.Name);
        Frames(poller, host, pads, 2, Pad(Buttons.A), Pad());
        Assert.Equal(new[] { "right" }, pressed);
    }

    [Fact]
    public void When_the_playing_pad_is_removed_another_connected_pad_takes_over()
    {
        var (host, pressed) = TwoButtons();
        var pads = new Pads();
        var poller = new GamepadPoller(pads.Read);
        // Pad 3 is connected and at rest from the first poll, yet pad 1 is the one that plays
        // until it goes.
        pads.States[3] = Pad();
        Frames(poller, host, pads, 1, Pad(), Pad(Buttons.DPadRight));
        Assert.Equal(1, poller.Playing);

        Frames(poller, host, pads, 1, Removed);
        Assert.Equal(3, poller.Playing);
        // No resting state is needed here: pad 3 was at rest in the frame in which it took over.
        // Only the number of presses is checked, not which button got it.
        Frames(poller, host, pads, 3, Pad(Buttons.A), Pad());
        Assert.Single(pressed);
    }
}
