/*
 * Checks the Tweener by starting tweens on a fresh TestStage, stepping the headless clock and
 * reading the object back. Values in mid-flight are compared with what the clock's own time
 * predicts, within a tolerance, while end values are compared exactly. Beyond single moves, the
 * tests cover what happens when tweens meet: a new one takes over the channel or axis it needs
 * from a running one, and a replaced, killed or orphaned tween must not call back. Many tests read
 * Clock.Time as the tween's elapsed time, which works only because the tween is started before the
 * first step.
 */
using System.Numerics;

namespace Ferrok.Engine.Tests;

public sealed class TweenTests
{
    private const float Tolerance = 1e-4f;
    private readonly TestStage _stage = new();

    /// <summary>
    /// The band is inclusive at both ends. The tolerance is absolute, so it should suit the size of
    /// the value compared.
    /// </summary>
    private static void Near(float expected, float actual, float tolerance = Tolerance) =>
        Assert.InRange(actual, expected - tolerance, expected + tolerance);

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = Tolerance)
    {
        Near(expected.X, actual.X, tolerance);
        Near(expected.Y, actual.Y, tolerance);
        Near(expected.Z, actual.Z, tolerance);
    }

    [Fact]
    public void A_linear_move_is_where_the_clock_says()
    {
        var card = _stage.WorldObject("card");
        _stage.Tweens.MoveTo(card, new Vector3(10, 0, 0), 1f, Ease.Linear);

        _stage.Host.RunFor(0.4);

        Near(4f, card.Position.X, 1e-3f);
        // Measured against the time the clock really reached, so the tight default tolerance can
        // be used; the check above relies on the requested 0.4 s and is looser.
        Near(10f * (float)_stage.Clock.Time, card.Position.X);
    }

    [Theory]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.OutExpo)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.OutElastic)]
    public void An_eased_move_follows_its_curve(Ease ease)
    {
        var card = _stage.WorldObject("card");
        _stage.Tweens.MoveTo(card, new Vector3(10, 0, 0), 1f, ease);

        // The runs add up, so the curve is sampled near 0.2, 0.5 and 0.85 s. The last 0.2 s then
        // passes the end at 1 s.
        foreach (var seconds in new[] { 0.2, 0.3, 0.35 })
        {
            _stage.Host.RunFor(seconds);
            // The move lasts one second, so the clock's time is also the curve's progress from 0
            // to 1.
            Near(10f * Easing.Evaluate(ease, (float)_stage.Clock.Time), card.Position.X);
        }
        _stage.Host.RunFor(0.2);
        Assert.Equal(10f, card.Position.X);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutBounce)]
    public void A_move_ends_exactly_on_its_target(Ease ease)
    {
        // These decimals have no exact float form, so start plus the difference can miss the
        // target by a rounding error. The exact comparisons below pass only if the end value
        // itself is set.
        var card = _stage.WorldObject("card", new Vector3(0.1f, -0.3f, 0.7f));
        var target = new Vector3(0.7f, 0.9f, -0.3f);
        _stage.Tweens.MoveTo(card, target, 0.35f, ease);
        _stage.Tweens.ScaleTo(card, new Vector3(0.7f, 0.7f, 1f), 0.35f, ease);

        _stage.Host.RunFor(0.5);

        Assert.Equal(target, card.Position);
        Assert.Equal(new Vector3(0.7f, 0.7f, 1f), card.LocalScale);
    }

    [Fact]
    public void A_delay_holds_the_start_and_the_start_value_is_read_when_it_starts()
    {
        var card = _stage.WorldObject("card");
        _stage.Tweens.MoveTo(card, new Vector3(10, 0, 0), 1f, Ease.Linear, delay: 0.5f);

        _stage.Host.RunFor(0.3);
        Assert.Equal(0f, card.Position.X);
        // Moved while the delay still runs, so a start value read when the tween was created would
        // be 0 and not 2.
        card.Position = new Vector3(2, 0, 0);

        _stage.Host.RunFor(0.7);
        // About 1 s has passed, 0.5 of it delay, so progress is near 0.5 and x near 2 + 8 * 0.5 =
        // 6.
        var progress = (float)(_stage.Clock.Time - 0.5);
        Near(2f + 8f * progress, card.Position.X);
        _stage.Host.RunFor(1);
        Assert.Equal(new Vector3(10, 0, 0), card.Position);
    }

    [Fact]
    public void MoveBy_adds_its_offset_to_where_the_object_is_when_it_starts()
    {
        var card = _stage.WorldObject("card", new Vector3(1, 2, 0));
        _stage.Tweens.MoveBy(card, new Vector3(3, 0, 0), 1f, Ease.Linear, delay: 0.2f);
        _stage.Host.RunFor(0.1);
        card.Position = new Vector3(5, 2, 0);

        _stage.Host.RunFor(2);

        // The offset counts from x = 5, where the card stood when the delay ran out: 5 + 3 = 8.
        // Counted from the creation point it would be 4.
        Assert.Equal(new Vector3(8, 2, 0), card.Position);
    }

    [Fact]
    public void A_path_passes_its_points_in_order_and_ends_exactly_at_the_last()
    {
        var card = _stage.WorldObject("card");
        // Two legs of 10 units in 2 s of linear time, so the corner is reached at 1 s.
        var path = new[] { Vector3.Zero, new Vector3(10, 0, 0), new Vector3(10, 10, 0) };
        _stage.Tweens.MovePath(card, path, 2f, Ease.Linear);

        var leftFirstLeg = false;
        while (_stage.Clock.Time < 2.2)
        {
            _stage.Host.Step();
            var p = card.Position;
            if (p.Y > Tolerance) leftFirstLeg = true;
            // On the first leg y stays 0; once it rises, x must already be at the corner.
            if (leftFirstLeg) Near(10f, p.X);
            // Stops just short of the corner at 1 s, where rounding could already put the card on
            // the second leg.
            if (_stage.Clock.Time < 0.999) Assert.Equal(0f, p.Y, Tolerance);
        }
        // Without this, a card that never rose would skip the corner check above and pass it
        // unnoticed.
        Assert.True(leftFirstLeg);
        Assert.Equal(path[^1], card.Position);
    }

    [Fact]
    public void A_path_starts_from_where_the_object_is_instead_of_jumping()
    {
        var card = _stage.WorldObject("card", new Vector3(-10, 0, 0));
        // The path's first point is 10 units away, so the way there is part of the move: 20 units
        // in 2 s, or 10 a second. One step must leave the card near -10, and a second later it is
        // near 0, the tolerance covering that extra step.
        _stage.Tweens.MovePath(card, new[] { Vector3.Zero, new Vector3(10, 0, 0) }, 2f, Ease.Linear);

        _stage.Host.Step();
        Assert.InRange(card.Position.X, -10f, -9f);
        _stage.Host.RunFor(1);
        Near(0f, card.Position.X, 0.2f);
        _stage.Host.RunFor(1.1);
        Assert.Equal(new Vector3(10, 0, 0), card.Position);
    }

    [Fact]
    public void RotateTo_takes_the_short_way_and_moves_only_the_axes_asked_for()
    {
        var card = _stage.WorldObject("card");
        card.LocalEuler = new Vector3(5, 10, 30);
        // From 10 to 350 the short way is 20 degrees down, ending at -10. The 90s given for X and
        // Z must be ignored, because only Y is asked for.
        _stage.Tweens.RotateTo(card, new Vector3(90, 350, 90), 1f, Ease.Linear, axes: Axes.Y);

        while (_stage.Clock.Time < 1.1)
        {
            _stage.Host.Step();
            Assert.InRange(card.LocalEuler.Y, -10f - Tolerance, 10f + Tolerance);
            Assert.Equal(5f, card.LocalEuler.X);
            Assert.Equal(30f, card.LocalEuler.Z);
        }
        // The angle rests near -10, which is the same direction as 350, so the two are compared as
        // angles and not as numbers.
        Near(0f, Tween.DeltaAngle(card.LocalEuler.Y, 350f));
    }

    [Fact]
    public void A_full_move_replaces_a_running_depth_move()
    {
        var card = _stage.WorldObject("card");
        var depthDone = new Counter();
        _stage.Tweens.MoveTo(card, new Vector3(0, 0, -5), 1f, Ease.Linear, axes: Axes.Z).OnComplete(depthDone.Hit);
        _stage.Host.RunFor(0.5);
        var zAtSwitch = card.Position.Z;

        _stage.Tweens.MoveTo(card, new Vector3(10, 10, 0), 1f, Ease.Linear);
        _stage.Host.RunFor(0.5);
        // The depth move had reached about -2.5. The full move takes Z from there to 0 in one
        // second, so halfway it is near -1.25.
        Near(zAtSwitch * 0.5f, card.Position.Z, 0.02f);
        _stage.Host.RunFor(1);

        Assert.Equal(new Vector3(10, 10, 0), card.Position);
        // A tween that lost all its axes ends without completing, and nothing of it stays in the
        // tweener.
        Assert.Equal(0, depthDone.Count);
        Assert.Equal(0, _stage.Tweens.Count);
    }

    [Fact]
    public void A_depth_move_takes_only_its_axis_from_a_running_full_move()
    {
        var card = _stage.WorldObject("card");
        var fullDone = new Counter();
        _stage.Tweens.MoveTo(card, new Vector3(10, 10, 0), 1f, Ease.Linear).OnComplete(fullDone.Hit);
        _stage.Host.RunFor(0.25);
        _stage.Tweens.MoveTo(card, new Vector3(0, 0, -5), 0.5f, Ease.Linear, axes: Axes.Z);

        _stage.Host.RunFor(1);

        Assert.Equal(new Vector3(10, 10, -5), card.Position);
        // The full move lost only Z. It still carries X and Y to the end, so it completes, and
        // does so once.
        Assert.Equal(1, fullDone.Count);
    }

    [Fact]
    public void Other_channels_keep_running_when_a_move_is_replaced()
    {
        var card = _stage.WorldObject("card");
        var turned = new Counter();
        _stage.Tweens.RotateTo(card, new Vector3(0, 180, 0), 1f, Ease.Linear).OnComplete(turned.Hit);
        _stage.Tweens.MoveTo(card, new Vector3(5, 0, 0), 1f, Ease.Linear);
        _stage.Host.RunFor(0.3);
        _stage.Tweens.MoveTo(card, new Vector3(0, 5, 0), 1f, Ease.Linear);

        _stage.Host.RunFor(1);

        // The second move replaces the first on the position channel only, so the turn runs to its
        // end and calls back.
        Assert.Equal(1, turned.Count);
        Near(180f, card.LocalEuler.Y);
        Assert.Equal(new Vector3(0, 5, 0), card.Position);
    }

    [Fact]
    public void OnComplete_fires_once_at_the_end()
    {
        var card = _stage.WorldObject("card");
        var done = new Counter();
        _stage.Tweens.ScaleTo(card, new Vector3(2, 2, 2), 0.5f).OnComplete(done.Hit);

        _stage.Host.RunFor(0.45);
        Assert.Equal(0, done.Count);
        // Runs well past the end, so a callback fired again on a later step would show up in the
        // count.
        _stage.Host.RunFor(1);
        Assert.Equal(1, done.Count);
    }

    [Fact]
    public void A_zero_length_tween_still_calls_back_a_completion_added_after_it()
    {
        var card = _stage.WorldObject("card");
        var done = new Counter();
        _stage.Tweens.MoveTo(card, new Vector3(3, 0, 0), 0f).OnComplete(done.Hit);
        // The target is in place before any step. The callback is attached only after MoveTo has
        // returned, so completion has to wait for a later step; three steps also show that it does
        // not repeat.
        Assert.Equal(new Vector3(3, 0, 0), card.Position);

        _stage.Host.Step(3);

        Assert.Equal(1, done.Count);
    }

    public static TheoryData<string> Endings => new() { "kill", "stop", "destroy", "destroy parent" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_killed_stopped_or_removed_tween_stops_without_its_callback(string ending)
    {
        var parent = _stage.WorldObject("parent");
        var card = _stage.WorldObject("card", parent: parent);
        var done = new Counter();
        var tween = _stage.Tweens.MoveTo(card, new Vector3(10, 0, 0), 1f, Ease.Linear).OnComplete(done.Hit);
        _stage.Host.RunFor(0.5);
        // Where the card stood when its tween was ended; it must neither move on nor jump to the
        // target.
        var x = card.Position.X;

        switch (ending)
        {
            case "kill": tween.Kill(); break;
            case "stop": _stage.Tweens.Stop(card); break;
            case "destroy": _stage.Scene.Destroy(card); break;
            // Covers "destroy parent": removing the parent must end the tweens of the objects
            // under it too.
            default: _stage.Scene.Destroy(parent); break;
        }
        _stage.Host.RunFor(1);

        Assert.Equal(0, done.Count);
        Assert.Equal(x, card.Position.X);
        Assert.Equal(0, _stage.Tweens.Count);
        Assert.False(_stage.Tweens.IsTweening(card));
    }

    [Fact]
    public void A_punch_swells_and_ends_exactly_at_the_scale_it_began_with()
    {
        var card = _stage.WorldObject("card");
        card.LocalScale = new Vector3(2, 2, 1);
        _stage.Tweens.PunchScale(card, new Vector3(12, 12, 0), 0.5f);

        var largest = 0f;
        while (_stage.Clock.Time < 0.6)
        {
            _stage.Host.Step();
            largest = Math.Max(largest, card.LocalScale.X);
        }

        // The swell must be visible, over 2.05, but stay within 2.24, which is 12 per cent above
        // the resting 2.
        Assert.InRange(largest, 2.05f, 2.24f + Tolerance);
        Assert.Equal(new Vector3(2, 2, 1), card.LocalScale);
    }

    /// <summary>Taps on a refused card: (count, seconds between them); the swell of each replaces the last.</summary>
    public static TheoryData<int, double> RapidPunches => new() { { 10, 0.05 }, { 5, 0.15 }, { 4, 0.25 }, { 3, 0.3 } };

    [Theory]
    [MemberData(nameof(RapidPunches))]
    public void Overlapping_punches_swell_from_the_resting_scale_and_settle_back_on_it(int taps, double apart)
    {
        var card = _stage.WorldObject("card");
        card.LocalScale = new Vector3(2, 2, 1);

        var largest = 0f;
        for (var i = 0; i < taps; i++)
        {
            // At 1.2 s, a punch outlasts the gap between taps, so the next one starts while the
            // card is still swollen. Were its resting scale read at that moment, the swell would
            // build up from tap to tap.
            _stage.Tweens.PunchScale(card, new Vector3(12, 12, 0), 1.2f);
            var until = _stage.Clock.Time + apart;
            while (_stage.Clock.Time < until)
            {
                _stage.Host.Step();
                largest = Math.Max(largest, card.LocalScale.X);
            }
        }
        Assert.Equal(1, _stage.Tweens.Count);
        _stage.Host.RunFor(1.3);

        // The ceiling is the same as for a single punch, so overlapping ones do not add up.
        Assert.InRange(largest, 2f, 2.24f + Tolerance);
        Assert.Equal(new Vector3(2, 2, 1), card.LocalScale);
        Assert.Equal(0, _stage.Tweens.Count);
    }

    [Fact]
    public void A_punch_during_a_scale_move_settles_on_where_the_move_was_heading()
    {
        var badge = _stage.WorldObject("badge");
        _stage.Tweens.ScaleTo(badge, new Vector3(3, 3, 1), 1f, Ease.Linear);
        _stage.Host.RunFor(0.5);

        _stage.Tweens.PunchScale(badge, new Vector3(10, 10, 0), 0.5f);
        _stage.Host.RunFor(0.6);

        // The punch cuts the move short at half time, yet must settle on the move's target of 3
        // and not on the scale it interrupted.
        Assert.Equal(new Vector3(3, 3, 1), badge.LocalScale);
    }

    [Fact]
    public void A_shake_during_a_shake_wobbles_about_the_resting_rotation()
    {
        var button = _stage.WorldObject("button");
        button.LocalEuler = new Vector3(0, 0, 30);
        // The shakes start 0.03 s apart and last 0.5 s, so five of the six begin on a tilted
        // button. Taking that tilt as the rest would make the final angle drift from 30.
        for (var i = 0; i < 6; i++)
        {
            _stage.Tweens.ShakeRotation(button, new Vector3(0, 0, 15), 0.5f);
            _stage.Host.RunFor(0.03);
        }
        _stage.Host.RunFor(0.6);

        Assert.Equal(new Vector3(0, 0, 30), button.LocalEuler);
    }

    [Fact]
    public void A_shake_wobbles_and_ends_exactly_at_the_rotation_it_began_with()
    {
        var card = _stage.WorldObject("card");
        card.LocalEuler = new Vector3(0, 0, 30);
        _stage.Tweens.ShakeRotation(card, new Vector3(0, 0, 15), 0.5f);

        // Both start at the resting angle, so they widen only if the card really swings to that
        // side.
        var (lowest, highest) = (30f, 30f);
        while (_stage.Clock.Time < 0.6)
        {
            _stage.Host.Step();
            lowest = Math.Min(lowest, card.LocalEuler.Z);
            highest = Math.Max(highest, card.LocalEuler.Z);
        }

        Assert.True(lowest < 25f && highest > 35f, $"wobble {lowest}..{highest}");
        Assert.Equal(new Vector3(0, 0, 30), card.LocalEuler);
    }

    [Fact]
    public void Real_time_tweens_run_while_game_time_is_frozen()
    {
        var real = _stage.WorldObject("real");
        var game = _stage.WorldObject("game");
        _stage.Tweens.MoveTo(real, new Vector3(10, 0, 0), 1f, Ease.Linear, realTime: true);
        _stage.Tweens.MoveTo(game, new Vector3(10, 0, 0), 1f, Ease.Linear);
        _stage.Clock.TimeScale = 0;

        _stage.Host.RunFor(1.5);

        Assert.Equal(10f, real.Position.X);
        Assert.Equal(0f, game.Position.X);
        _stage.Clock.TimeScale = 1;
        _stage.Host.RunFor(0.5);
        // Game time stood still while the scale was 0, so the second tween starts from its
        // beginning: after 0.5 s it is near 5, with the frozen 1.5 s not counted.
        Near(10f * (float)_stage.Clock.Time, game.Position.X);
    }

    [Fact]
    public void Fading_a_parent_fades_its_children()
    {
        var dialog = _stage.Box("dialog", new Vector2(960, 540), new Vector2(400, 300));
        var label = dialog.AddChild("label");
        label.Alpha = 0.5f;
        _stage.Tweens.FadeTo(dialog, 0f, 1f);

        _stage.Host.RunFor(0.5);
        // The effective alpha is the label's own times its parent's: halfway through the fade that
        // is 0.5 * 0.5 = 0.25. The label's own alpha must stay 0.5 throughout.
        Near(0.5f * (1 - (float)_stage.Clock.Time), label.EffectiveAlpha);
        _stage.Host.RunFor(0.6);
        Assert.Equal(0f, label.EffectiveAlpha);
        Assert.Equal(0.5f, label.Alpha);
    }
}
