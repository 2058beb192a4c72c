/*
 * Builds the card game's view into a headless scene and checks the result: that its members are
 * filled, that its parts stand where they can be seen and tapped, and that its panels and confetti
 * behave over time. xUnit creates a new instance for each test, so a button moved or a panel
 * opened in one test does not reach the next. Positions are compared with y growing upwards, so
 * "below the edge" means a negative y. Animations advance when a test calls RunFor, which makes
 * the order of acting, running and asserting matter.
 */
using System.Collections;
using System.Numerics;
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.View;

[Collection("GameManager")]
public sealed class GameViewBuilderTests
{
    private readonly HeadlessHost _host = new();
    private readonly GameView _view;

    /// <summary>
    /// The host's field initializer runs before this body, so the scene exists when the builder
    /// needs it.
    /// </summary>
    public GameViewBuilderTests() => _view = GameViewBuilder.Build(_host.Scene);

    /// <summary>Reads every member, so a member added to the view later is checked without a change here.</summary>
    [Fact]
    public void Every_member_of_the_view_is_filled()
    {
        // Names are collected instead of asserting inside the loop, so one failure lists all the
        // unfilled members.
        var empty = new List<string>();
        foreach (var property in typeof(GameView).GetProperties())
        {
            var value = property.GetValue(_view);
            // What counts as filled depends on the type: a text needs characters, a sound needs a
            // clip and an object in this very scene, and a collection needs at least one item and
            // no null among them. Anything else passes by not being null, so a number 0 is filled.
            var filled = value switch
            {
                null => false,
                string text => text.Length > 0,
                SoundSource sound => !string.IsNullOrEmpty(sound.Clip) && sound.Object.Scene == _host.Scene,
                ICollection items => items.Count > 0 && items.Cast<object?>().All(i => i != null),
                _ => true,
            };
            if (!filled) empty.Add(property.Name);
        }
        Assert.True(empty.Count == 0, "not filled: " + string.Join(", ", empty));
    }

    [Fact]
    public void The_summarys_goal_captions_stand_level_under_their_own_stars_clear_of_the_count_lines()
    {
        var scene = _host.Scene;
        _view.SummaryView.SetActive(true);
        var stars = _view.GoalPictures.Select(g => ScreenFit.ScreenRects.Of(scene, g)).ToList();
        var captions = _view.GoalPictures.Select(g => ScreenFit.ScreenRects.Of(scene, g.Find("Caption")!)).ToList();
        var lines = new[] { _view.CompletionText, _view.SpeedText, _view.BonusText, _view.TotalText }.Select(l => ScreenFit.ScreenRects.Of(scene, l)).ToList();

        // Tops are rounded to whole units first, so tiny differences in layout arithmetic do not
        // count; one distinct value left means the row is level.
        Assert.Single(stars.Select(s => MathF.Round(s.Top)).Distinct());
        Assert.Single(captions.Select(c => MathF.Round(c.Top)).Distinct());
        for (var i = 0; i < stars.Count; i++)
        {
            // With y growing upwards, a caption under its star has its top at or below the star's
            // bottom; half a unit of overlap is tolerated.
            Assert.True(captions[i].Top <= stars[i].Bottom + 0.5f, $"caption {i} {captions[i]} is not under its star {stars[i]}");
            // The caption's middle must fall within the star's width, so a caption wider than its
            // star is still accepted.
            Assert.InRange((captions[i].Left + captions[i].Right) / 2, stars[i].Left, stars[i].Right);
            Assert.DoesNotContain(lines, l => l.Overlaps(captions[i]));
        }
    }

    [Fact]
    public void The_pictures_and_clips_cover_every_card_note_and_power_up()
    {
        // Distinct comes before the count, so one picture standing in for two of 52 cards would
        // give 51 and fail.
        Assert.Equal(52, _view.CardFaces.Distinct().Count());
        Assert.Equal(4, _view.CardBacks.Length);
        Assert.True(_view.MoonCards.Length >= 4);
        // The keys are sorted because a dictionary promises no order, while Enum.GetValues returns
        // the values sorted.
        Assert.Equal(Enum.GetValues<PowerUpPicture>(), _view.PowerUpSprites.Keys.Order());
        // D2 pads to two digits, giving Streak01 to Streak19, and the comparison is in order, so a
        // swapped pair of notes fails too.
        Assert.Equal(Enumerable.Range(1, 19).Select(n => $"Streak{n:D2}"), _view.NotesAudio.Select(s => s.Clip));
        Assert.Equal(new[] { "StreakClip1", "StreakClip2", "StreakClip3" }, _view.StreakClips);
        Assert.Distinct(_view.NotesAudio);
    }

    [Fact]
    public void The_templates_stay_out_of_the_scene_and_the_power_up_parts_are_wired()
    {
        // A null Scene shows that a template is not part of the running scene; copies get into it
        // through Instantiate, as the confetti test does.
        foreach (var template in new[] { _view.CardModel, _view.ChainForCards, _view.RewardCoins, _view.FloatingTextTemplate, _view.ConfettiPrefab, _view.PowerupInfoBannerPrefab })
            Assert.Null(template.Scene);
        Assert.NotNull(_view.RewardCoins.GetComponent<BonusBehavior>());
        Assert.NotNull(_view.PowerupInfoBannerPrefab.GetComponent<InfoBanner>());
        var dialog = _view.PowerUpDialogPanel.GetComponent<PowerUpDialog>()!;
        Assert.Same(_view.InsufficientFundsPanel, dialog.InsufficientFundsPanel);
        // The three buttons must hold the same dialog instance that sits on the panel; an
        // equal-looking second one would fail.
        Assert.All(new[] { _view.PowerUpButton1, _view.PowerUpButton2, _view.PowerUpButton3 },
            b => Assert.Same(dialog, b.GetComponent<PowerUpButton>()!._dialog));
    }

    /// <summary>
    /// Shared by the theory and the overlap test, so a button added here is covered by both.
    /// </summary>
    private static readonly string[] BottomButtonNames = { "UndoButton", "MoreCardsButton", "MoreCardsVideoButton", "EndGameButton" };

    public static TheoryData<string> BottomButtons => new(BottomButtonNames);

    [Theory]
    [MemberData(nameof(BottomButtons))]
    public void A_bottom_button_is_clear_of_the_edge_when_up_and_out_of_sight_when_down(string name)
    {
        var button = _view.Screen.FindDeep(name)!;
        Assert.True(Rect(button).Max.Y < 0, "starts below the edge");

        // Replacing Y alone keeps the button's own X, which the range checks below depend on. The
        // rectangle is measured again because the earlier one belongs to the lowered position.
        button.LocalPosition = button.LocalPosition with { Y = AnimationHelper.BottomButtonUpY };
        var (min, max) = Rect(button);
        Assert.InRange(min.Y, 40, 300);
        Assert.InRange(min.X, 40, 1880);
        Assert.InRange(max.X, 40, 1880);
    }

    [Fact]
    public void No_two_bottom_buttons_overlap_when_up()
    {
        var rects = BottomButtonNames.Select(name =>
        {
            var button = _view.Screen.FindDeep(name)!;
            button.LocalPosition = button.LocalPosition with { Y = AnimationHelper.BottomButtonUpY };
            return (name, Rect(button));
        }).ToList();
        // Comparing the horizontal spans is enough because the buttons were all raised to the same
        // height. The comparisons are strict, so buttons that merely touch pass.
        foreach (var (a, ra) in rects)
            foreach (var (b, rb) in rects)
                if (a != b) Assert.False(ra.Min.X < rb.Max.X && rb.Min.X < ra.Max.X, $"{a} overlaps {b}");
    }

    [Fact]
    public void An_open_notice_takes_the_taps_and_its_ok_button_closes_it()
    {
        // The button is raised and activated by hand so that a tap can reach it once nothing lies
        // in front.
        var undo = _view.UndoButton;
        undo.LocalPosition = undo.LocalPosition with { Y = AnimationHelper.BottomButtonUpY };
        undo.SetActive(true);
        var pressed = 0;
        undo.GetComponent<Button>()!.Clicked += () => pressed++;
        _view.InsufficientFundsPanel.SetActive(true);
        _host.RunFor(0.5);

        _host.Tap(undo);
        Assert.Equal(0, pressed);

        _host.Tap(_view.InsufficientFundsPanel.FindDeep("OkButton")!);
        Assert.False(_view.InsufficientFundsPanel.ActiveSelf);
        // The same tap now counts. That proves the earlier zero came from the open notice and not
        // from a button that could not be hit.
        _host.Tap(undo);
        Assert.Equal(1, pressed);
    }

    [Fact]
    public void The_summary_panel_pops_in_and_closing_puts_it_away()
    {
        _view.SummaryView.SetActive(true);
        var panel = _view.SummaryPanel;
        // Measured before any time has run, so this is the start of the pop-in; half a second
        // later the scale must be exactly one.
        Assert.True(panel.LocalScale.X < 0.1f);
        _host.RunFor(0.5);
        Assert.Equal(Vector3.One, panel.LocalScale);

        panel.GetComponent<DialogPanelBase>()!.Close();
        _host.RunFor(0.5);
        Assert.False(panel.ActiveSelf);
        panel.GetComponent<DialogPanelBase>()!.Show();
        Assert.True(panel.ActiveSelf);
    }

    [Fact]
    public void A_confetti_copy_bursts_and_its_pieces_are_gone_after_the_flight()
    {
        var copy = _host.Scene.Instantiate(_view.ConfettiPrefab, _view.Screen);
        var burst = copy.GetComponent<ConfettiBurst>()!;
        // The pieces are there as soon as the copy is made, before a single step runs.
        Assert.Equal(burst.Pieces, copy.Children.Count);
        // The extra 0.2 seconds lets the steps pass the end of the flight, so the check does not
        // fall on its very last moment.
        _host.RunFor(burst.FlightSeconds + 0.2);
        Assert.Empty(copy.Children);
    }

    /// <summary>The canvas rectangle of an object (the screen fills the reference canvas).</summary>
    private static (Vector2 Min, Vector2 Max) Rect(SceneObject obj)
    {
        // Two opposite corners are carried through the world matrix. They remain the minimum and
        // maximum as long as the object is neither rotated nor mirrored.
        var (min, size) = obj.LocalRect;
        var m = obj.WorldMatrix;
        var a = Vector3.Transform(new Vector3(min, 0), m);
        var b = Vector3.Transform(new Vector3(min + size, 0), m);
        return (new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }
}
