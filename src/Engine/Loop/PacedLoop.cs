namespace Ferrok.Engine;

/// <summary>
/// One wake of the frame loop on a scene: steps the game time that is due, then says whether the
/// frame is drawn. A frame is drawn only when the scene changed since the frame drawn before it
/// (<see cref="Scene.Changes"/>) or the host has a reason of its own (a resize, a picture arrived).
/// The window's host and headless tests run the same decisions.
/// </summary>
public sealed class PacedLoop
{
    private readonly Scene _scene;
    private long _drawnChanges = -1;

    public PacedLoop(Scene scene, FramePacer? pacer = null)
    {
        _scene = scene;
        Pacer = pacer ?? new FramePacer();
    }

    public FramePacer Pacer { get; }

    /// <summary>Frames drawn so far.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>Steps run so far.</summary>
    public long StepsRun { get; private set; }

    /// <summary>True when the scene changed since the last frame drawn.</summary>
    public bool Changed => _scene.Changes != _drawnChanges;

    /// <summary>Runs the steps due at <paramref name="now"/> with <paramref name="step"/> (the host's frame: input, then the scene's step).</summary>
    public int RunDue(double now, Action step)
    {
        var due = Pacer.StepsDue(now);
        for (var i = 0; i < due; i++) step();
        StepsRun += due;
        return due;
    }

    /// <summary>Whether to draw at <paramref name="now"/>; when true the frame counts as drawn.</summary>
    public bool TakeFrame(double now, bool forced = false)
    {
        if (!Pacer.ShouldDraw(now, Changed, forced)) return false;
        _drawnChanges = _scene.Changes;
        Pacer.Drawn(now);
        FramesDrawn++;
        return true;
    }
}
