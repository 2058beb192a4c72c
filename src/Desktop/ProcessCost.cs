using System.Diagnostics;

namespace Ferrok.Desktop;

/// <summary>
/// The whole process's CPU time (every thread: the driver's, the sound's, the loaders') per second
/// of wall time, kept apart for each screen the window showed, for the log's closing lines. The
/// game's own CPU per frame leaves out presenting and the driver's threads; this does not. Beside it,
/// the frames drawn per second and their mean overdraw (window pixels painted per window pixel).
/// </summary>
public sealed class ProcessCost
{
    /// <summary>Time after a change of screen left out of its figures (its build and first pictures).</summary>
    public const double SettleSeconds = 2;

    private readonly Dictionary<string, (double Cpu, double Wall, long Frames, double Overdraw)> _totals = new();
    private long _frames;
    private double _overdraw;
    private string _screen = "";
    private double _since, _sinceCpu;
    private bool _counting;

    /// <summary>Called once a wake with the screen shown and the wall-clock seconds since start.</summary>
    public void Note(string screen, double now)
    {
        if (screen != _screen)
        {
            Close(now);
            (_screen, _since, _counting) = (screen, now, false);
            return;
        }
        if (_counting || now - _since < SettleSeconds) return;
        (_since, _sinceCpu, _counting, _frames, _overdraw) = (now, CpuSeconds(), true, 0, 0);
    }

    /// <summary>A frame was drawn with this overdraw.</summary>
    public void NoteFrame(double overdraw)
    {
        if (!_counting) return;
        _frames++;
        _overdraw += overdraw;
    }

    private void Close(double now)
    {
        if (!_counting || _screen.Length == 0) return;
        var (cpu, wall, frames, overdraw) = _totals.GetValueOrDefault(_screen);
        _totals[_screen] = (cpu + CpuSeconds() - _sinceCpu, wall + now - _since, frames + _frames, overdraw + _overdraw);
    }

    /// <summary>One line: CPU milliseconds per wall second for each screen that was measured.</summary>
    public string Summary(double now)
    {
        Close(now);
        _counting = false;
        if (_totals.Count == 0) return "process CPU per second: nothing measured";
        var parts = _totals.Select(t => $"{t.Key} {t.Value.Cpu * 1000 / t.Value.Wall:F0} ms/s over {t.Value.Wall:F1} s " +
            $"({t.Value.Frames / t.Value.Wall:F1} frames/s, overdraw {(t.Value.Frames == 0 ? 0 : t.Value.Overdraw / t.Value.Frames):F2})");
        return "process CPU per second of wall time (after " + SettleSeconds + " s on each screen): " + string.Join(", ", parts);
    }

    private static double CpuSeconds()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime.TotalSeconds;
    }
}
