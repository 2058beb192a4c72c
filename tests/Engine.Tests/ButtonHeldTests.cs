/*
 * Hides a button in the middle of a press and checks that the press leaves no lasting change in
 * its scale.
 */
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Engine.Tests;

public sealed class ButtonHeldTests
{
    [Fact]
    public void A_button_hidden_while_held_comes_back_at_its_own_size()
    {
        var host = new HeadlessHost();
        var obj = host.Scene.Canvas.AddChild("Button");
        obj.Size = new Vector2(200, 100);
        obj.LocalPosition = new Vector3(400, 300, 0);
        obj.AddComponent<Button>();
        var point = host.Scene.Input.CanvasPointOf(obj);
        host.Scene.Input.Press(point);
        host.RunFor(0.2);
        // Shows the press really changed the scale; without this the last check could pass
        // untested.
        Assert.NotEqual(Vector3.One, obj.LocalScale);

        // Hidden before the release, so the release comes while the button is inactive.
        obj.SetActive(false);
        host.Scene.Input.Release(point);
        obj.SetActive(true);
        host.RunFor(0.5);
        Assert.Equal(Vector3.One, obj.LocalScale);
    }
}
