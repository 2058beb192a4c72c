using System.Diagnostics;

namespace Ferrok.Desktop;

/// <summary>
/// The game's own CPU time per frame (the scene's update and the draw submission), kept for the
/// quit log line so the figures can be read off a real run in the window.
/// </summary>
public sealed class FrameStats
{
    private readonly List<double> _frames = new();
    private long _updateStart;
    private double _update;

    public void BeginUpdate() => _updateStart = Stopwatch.GetTimestamp();

    public void EndUpdate() => _update = Stopwatch.GetElapsedTime(_updateStart).TotalMilliseconds;

    /// <summary>When the running update began (a <see cref="Stopwatch"/> timestamp).</summary>
    public long UpdateStart => _updateStart;

    public long BeginDraw() => Stopwatch.GetTimestamp();

    /// <summary>Frames above this much CPU are named in the log, the first <see cref="SlowFramesLogged"/> of them.</summary>
    public const double SlowFrameMs = 8;
    public const int SlowFramesLogged = 20;
    private int _slowLogged;

    public void EndDraw(long start)
    {
        var draw = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (_frames.Count < 100_000) _frames.Add(_update + draw);
        if (_update + draw > SlowFrameMs && _frames.Count > 1 && _slowLogged++ < SlowFramesLogged)
            Ferrok.Engine.Log.Info("slow frame {0}: update {1:F1} ms, draw {2:F1} ms", _frames.Count, _update, draw);
    }

    public string Summary()
    {
        if (_frames.Count == 0) return "no frames";
        // The first second holds start-up work (first glyphs, shader set-up); the steady state follows.
        var steady = _frames.Skip(Math.Min(60, _frames.Count - 1)).OrderBy(f => f).ToArray();
        double At(double q) => steady[Math.Min(steady.Length - 1, (int)(q * steady.Length))];
        return $"{_frames.Count} frames, game CPU per frame (update + draw submission) mean {steady.Average():F2} ms, median {At(0.5):F2} ms, 99th percentile {At(0.99):F2} ms";
    }
}
