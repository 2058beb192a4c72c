/*
 * Each handler passes its own name to Fail, which throws with Marker as the message when that name
 * equals FailIn; while FailIn is null nothing throws.
 */
using System.Numerics;

namespace Ferrok.Engine.Tests;

/// <summary>A component that throws from whichever of its handlers a test names.</summary>
public sealed class Faulty : Component, ITapHandler, IPressHandler, IDragHandler, IScrollHandler
{
    public string? FailIn { get; set; }
    public string Marker { get; set; } = "fault";
    public int Updates { get; private set; }

    /// <summary>
    /// Lets the pointer hit the object, so that taps and drags reach the handlers.
    /// </summary>
    protected override void Awake() => Object.TapTarget = true;

    protected override void Update()
    {
        // Counted before the throw, so failing updates are included.
        Updates++;
        Fail("update");
    }

    public void OnTap() => Fail("tap");
    public void OnPress(Vector2 canvasPoint) => Fail("press");
    public void OnRelease(Vector2 canvasPoint, bool inside) => Fail("release");
    public void OnBeginDrag(Vector2 canvasPoint) => Fail("begin drag");
    public void OnDrag(Vector2 canvasPoint, Vector2 delta) => Fail("drag");
    public void OnEndDrag(Vector2 canvasPoint) => Fail("end drag");
    public void OnScroll(float steps) => Fail("scroll");

    private void Fail(string where)
    {
        if (FailIn == where) throw new InvalidOperationException(Marker);
    }
}
