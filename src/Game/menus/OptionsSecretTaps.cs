namespace Ferrok.Solitaire;

/// <summary>
/// The hidden gesture: a quick run of taps on one spot. A stray tap, or a few slow ones, never adds
/// up to it; a pause longer than <see cref="MaxGap"/> starts the count again.
/// </summary>
public sealed class OptionsSecretTaps
{
    public const int TapsNeeded = 7;
    public const double MaxGap = 0.8;

    private int _count;
    private double _lastTap = double.NegativeInfinity;

    /// <summary>Counts a tap at <paramref name="time"/> (seconds); true when it completes the run.</summary>
    public bool Register(double time)
    {
        _count = time - _lastTap <= MaxGap ? _count + 1 : 1;
        _lastTap = time;
        if (_count < TapsNeeded) return false;
        _count = 0;
        _lastTap = double.NegativeInfinity;
        return true;
    }
}
