namespace Ferrok.Desktop.Audio;

/// <summary>Brings every sound to the same peak, fades its ends and converts it to 16-bit samples.</summary>
internal static class Mastering
{
    /// <summary>-3 dBFS: loud enough, with headroom for several sounds at once.</summary>
    public const float Peak = 0.708f;

    public static short[] Finish(float[] buffer, bool loop)
    {
        if (!loop) Fade(buffer, 0.003f, 0.012f);
        Normalise(buffer, Peak);
        var samples = new short[buffer.Length];
        for (var i = 0; i < buffer.Length; i++)
            samples[i] = (short)Math.Clamp(MathF.Round(buffer[i] * short.MaxValue), short.MinValue, short.MaxValue);
        return samples;
    }

    public static void Normalise(float[] buffer, float peak)
    {
        var max = 0f;
        foreach (var s in buffer) max = Math.Max(max, Math.Abs(s));
        if (max < 1e-6f) return;
        var gain = peak / max;
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= gain;
    }

    /// <summary>Short ramps at both ends so a clip never starts or stops with a click.</summary>
    public static void Fade(float[] buffer, float fadeIn, float fadeOut)
    {
        var inCount = Math.Min(buffer.Length, (int)(fadeIn * Synth.Rate));
        for (var i = 0; i < inCount; i++) buffer[i] *= i / (float)inCount;
        var outCount = Math.Min(buffer.Length, (int)(fadeOut * Synth.Rate));
        for (var i = 0; i < outCount; i++) buffer[buffer.Length - 1 - i] *= i / (float)outCount;
    }

    /// <summary>Folds what rang past the end of a loop back onto its start, so the repeat is seamless.</summary>
    public static float[] WrapTail(float[] rendered, int loopLength)
    {
        var loop = new float[loopLength];
        for (var i = 0; i < rendered.Length; i++) loop[i % loopLength] += rendered[i];
        return loop;
    }
}
