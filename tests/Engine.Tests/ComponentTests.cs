/*
 * Pins down the order in which a component hears Awake, OnEnable, Start, Update, OnDisable and
 * OnDestroy, and what Instantiate copies. Tests put a Probe on an object, step the host frame by
 * frame, and compare the recorded events with the exact list expected, so an extra or missing call
 * fails as surely as a wrong order. SliderTemplate builds the source for the copying tests; its
 * Slider points at a child of its own object, which lets them see whether references are remapped.
 */
using System.Numerics;

namespace Ferrok.Engine.Tests;

public sealed class ComponentTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no test sees objects left by
    /// another.
    /// </summary>
    private readonly TestStage _stage = new();

    [Fact]
    public void Awake_and_OnEnable_come_on_add_and_Start_once_before_the_first_update()
    {
        var probe = _stage.WorldObject("obj").AddComponent<Probe>();
        // No frame has run yet, so both calls must have come from inside AddComponent, while Start
        // waits for the first step.
        Assert.Equal(new[] { "Awake", "OnEnable" }, probe.Events);

        _stage.Host.Step(3);

        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "Update", "Update" }, probe.Events);
    }

    [Fact]
    public void A_component_on_an_inactive_object_starts_when_the_object_is_activated()
    {
        var obj = _stage.WorldObject("obj");
        obj.SetActive(false);
        var probe = obj.AddComponent<Probe>();
        // Two frames pass while the object is inactive, and they must leave neither a Start nor an
        // Update behind.
        _stage.Host.Step(2);
        Assert.Equal(new[] { "Awake" }, probe.Events);

        obj.SetActive(true);
        _stage.Host.Step();

        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, probe.Events);
    }

    [Fact]
    public void OnDisable_and_OnEnable_follow_an_ancestor()
    {
        var root = _stage.WorldObject("root");
        var middle = _stage.WorldObject("middle", parent: root);
        var probe = _stage.WorldObject("leaf", parent: middle).AddComponent<Probe>();
        _stage.Host.Step();

        root.SetActive(false);
        _stage.Host.Step(2);
        // Root comes back while middle is off, so the leaf has to stay inactive until middle is
        // turned on as well. One frame ran before the hiding and one runs after it, which gives
        // the 2 updates; the two frames in between add none.
        middle.SetActive(false);
        root.SetActive(true);
        Assert.False(probe.Object.ActiveInHierarchy);
        middle.SetActive(true);
        _stage.Host.Step();

        // Lifecycle() gives the events without the updates, which are counted apart.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "OnDisable", "OnEnable" }, probe.Lifecycle());
        Assert.Equal(2, probe.Updates);
    }

    [Fact]
    public void Destroy_disables_then_destroys_the_subtree_and_no_update_follows()
    {
        var root = _stage.WorldObject("root");
        var probe = _stage.WorldObject("leaf", parent: root).AddComponent<Probe>();
        _stage.Host.Step();

        _stage.Scene.Destroy(root);
        // Two more frames would let a component that was still registered update again; the one
        // Update in the list is from the frame before the destroy.
        _stage.Host.Step(2);

        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "OnDisable", "OnDestroy" }, probe.Events);
        Assert.False(Scene.Exists(probe.Object));
        Assert.False(Component.Exists(probe));
        Assert.Empty(_stage.Scene.World.Children);
        Assert.Null(_stage.Scene.FindComponent<Probe>());
    }

    [Fact]
    public void A_delayed_destroy_removes_the_object_after_its_time()
    {
        var obj = _stage.WorldObject("obj");
        var probe = obj.AddComponent<Probe>();
        _stage.Scene.Destroy(obj, 0.5f);

        // 0.45 s is short of the 0.5 s delay and 0.55 s is past it, so the result does not hang on
        // which exact frame reaches the limit.
        _stage.Host.RunFor(0.45);
        Assert.True(Scene.Exists(obj));
        _stage.Host.RunFor(0.1);

        Assert.False(Scene.Exists(obj));
        Assert.Equal("OnDestroy", probe.Events[^1]);
    }

    private (SceneObject Template, Slider Slider, Probe FillProbe) SliderTemplate()
    {
        var template = _stage.Box("Bar", new Vector2(300, 200), new Vector2(400, 40));
        // A scale other than 1 lets the copying test tell a kept local scale from a reset one.
        template.LocalScale = new Vector3(1.5f, 1.5f, 1);
        var fill = template.AddChild("Fill");
        var probe = fill.AddComponent<Probe>();
        var slider = new Slider { Fill = fill };
        template.AddComponent(slider);
        // Set last, when Fill is known: the slider shows its value by moving the fill's
        // AnchorMax.X, here to 0.25.
        slider.Value = 0.25f;
        return (template, slider, probe);
    }

    [Fact]
    public void Instantiate_copies_the_subtree_keeps_local_placement_and_remaps_references()
    {
        var (template, slider, _) = SliderTemplate();
        // Placed and sized unlike the template, so a copy moved to keep its old canvas point would
        // show a different LocalPosition.
        var holder = _stage.Box("Holder", new Vector2(900, 500), new Vector2(800, 600));

        var copy = _stage.Scene.Instantiate(template, holder);

        Assert.Same(holder, copy.Parent);
        Assert.Equal(template.LocalPosition, copy.LocalPosition);
        Assert.Equal(template.LocalScale, copy.LocalScale);
        Assert.Equal(template.Size, copy.Size);
        var copiedFill = copy.Find("Fill");
        Assert.NotNull(copiedFill);
        Assert.NotSame(template.Find("Fill"), copiedFill);
        var copiedSlider = copy.GetComponent<Slider>()!;
        Assert.NotSame(slider, copiedSlider);
        // A reference carried over unchanged would make the copy drive the template's bar; setting
        // the copy to 1 below must therefore leave the template's fill at 0.25.
        Assert.Same(copiedFill, copiedSlider.Fill);
        Assert.Same(template.Find("Fill"), slider.Fill);
        Assert.Equal(0.25f, copiedSlider.Value);
        copiedSlider.Value = 1f;
        Assert.Equal(0.25f, template.Find("Fill")!.AnchorMax.X);
    }

    [Fact]
    public void The_copies_components_wake_and_start_like_new_ones()
    {
        var (template, _, templateProbe) = SliderTemplate();
        _stage.Host.Step();
        // Taken after a frame so that it already holds Start. Updates are left out because the
        // template goes on updating in the next step.
        var before = templateProbe.Lifecycle();

        var copy = _stage.Scene.Instantiate(template, _stage.Scene.Canvas);
        var copiedProbe = copy.Find("Fill")!.GetComponent<Probe>()!;
        Assert.Equal(new[] { "Awake", "OnEnable" }, copiedProbe.Events);
        _stage.Host.Step();

        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, copiedProbe.Events);
        Assert.Equal(before, templateProbe.Lifecycle());
    }

    public static TheoryData<string> InactiveCopies => new() { "inactive copy", "inactive parent" };

    [Theory]
    [MemberData(nameof(InactiveCopies))]
    public void An_inactive_copy_wakes_without_being_disabled_and_enables_when_shown(string how)
    {
        var (template, _, templateProbe) = SliderTemplate();
        var parent = _stage.Box("Hidden", new Vector2(500, 500), new Vector2(10, 10));
        // Two ways to be hidden: the copy itself is made inactive, or it is active under an
        // inactive parent.
        if (how == "inactive parent") parent.SetActive(false);

        var copy = _stage.Scene.Instantiate(template, parent, active: how != "inactive copy");
        var probe = copy.Find("Fill")!.GetComponent<Probe>()!;
        _stage.Host.Step();
        Assert.Equal(new[] { "Awake" }, probe.Events);

        // Each case needs just one of these calls; the other finds its object already active, and
        // the single OnEnable in the list shows that it adds nothing.
        copy.SetActive(true);
        parent.SetActive(true);
        _stage.Host.Step();

        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, probe.Events);
        // The template stayed active throughout, so making a hidden copy must not have sent it an
        // OnDisable.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start" }, templateProbe.Lifecycle());
    }
}
