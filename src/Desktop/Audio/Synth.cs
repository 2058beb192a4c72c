namespace Ferrok.Desktop.Audio;

/// <summary>
/// The few voices every sound is built from, all mixed into float buffers at 44.1 kHz.
/// Noise comes from a seeded generator so a sound is the same every time it is made.
/// </summary>
internal static class Synth
{
    public const int Rate = 44100;

    public static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    public static int At(float seconds) => (int)(seconds * Rate);

    /// <summary>A plucked string: harmonics that die away faster the higher they are.</summary>
    public static void Pluck(float[] buffer, float start, float length, float frequency, float gain, float brightness = 1f)
    {
        var from = At(start);
        var count = Math.Min(At(length), buffer.Length - from);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Rate;
            var attack = Math.Min(1f, t / 0.004f);
            var sum = 0f;
            for (var k = 1; k <= 6; k++)
            {
                var decay = MathF.Exp(-t * (4f + k * k * 2.2f / brightness));
                sum += MathF.Sin(2 * MathF.PI * frequency * k * t) * decay / MathF.Pow(k, 1.4f);
            }
            buffer[from + i] += sum * attack * gain;
        }
    }

    /// <summary>A bell: a few inharmonic partials with long, unequal decays.</summary>
    public static void Bell(float[] buffer, float start, float length, float frequency, float gain)
    {
        ReadOnlySpan<float> ratios = stackalloc float[] { 1f, 2.01f, 2.76f, 4.07f, 5.4f };
        ReadOnlySpan<float> levels = stackalloc float[] { 1f, 0.55f, 0.35f, 0.22f, 0.12f };
        var from = At(start);
        var count = Math.Min(At(length), buffer.Length - from);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Rate;
            var attack = Math.Min(1f, t / 0.002f);
            var sum = 0f;
            for (var k = 0; k < ratios.Length; k++)
                sum += MathF.Sin(2 * MathF.PI * frequency * ratios[k] * t) * levels[k] * MathF.Exp(-t * (3f + k * 3.5f) / length);
            buffer[from + i] += sum * attack * gain;
        }
    }

    /// <summary>A soft square-ish lead with vibrato, for melodies.</summary>
    public static void Lead(float[] buffer, float start, float length, float frequency, float gain)
    {
        var from = At(start);
        var count = Math.Min(At(length), buffer.Length - from);
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Rate;
            var vibrato = 1f + 0.004f * MathF.Sin(2 * MathF.PI * 5.5f * t) * Math.Min(1f, t / 0.15f);
            phase += frequency * vibrato / Rate;
            var p = 2 * MathF.PI * phase;
            var wave = MathF.Sin(p) + 0.3f * MathF.Sin(3 * p) + 0.12f * MathF.Sin(5 * p);
            buffer[from + i] += wave * Envelope(t, length, 0.01f, 0.06f) * gain;
        }
    }

    /// <summary>A round bass: sine with a touch of its octave, quick attack, short release.</summary>
    public static void Bass(float[] buffer, float start, float length, float frequency, float gain)
    {
        var from = At(start);
        var count = Math.Min(At(length), buffer.Length - from);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Rate;
            var p = 2 * MathF.PI * frequency * t;
            var wave = MathF.Sin(p) + 0.35f * MathF.Sin(2 * p) * MathF.Exp(-t * 8f);
            buffer[from + i] += wave * Envelope(t, length, 0.005f, 0.04f) * MathF.Exp(-t * 1.5f) * gain;
        }
    }

    /// <summary>A pitch that falls from <paramref name="high"/> to <paramref name="low"/>: kicks, booms, thuds.</summary>
    public static void Drop(float[] buffer, float start, float length, float high, float low, float gain, float decay)
    {
        var from = At(start);
        var count = Math.Min(At(length), buffer.Length - from);
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Rate;
            var f = low + (high - low) * MathF.Exp(-t * 30f);
            phase += f / Rate;
            buffer[from + i] += MathF.Sin(2 * MathF.PI * phase) * MathF.Exp(-t * decay) * Math.Min(1f, t / 0.002f) * gain;
        }
    }

    /// <summary>
    /// Filtered noise: <paramref name="tone"/> 0 is dark (low-passed), 1 is bright (high-passed).
    /// The envelope rises for <paramref name="attack"/> seconds, then decays at <paramref name="decay"/> per second.
    /// </summary>
    public static void Noise(float[] buffer, float start, float length, float gain, float tone, float attack, float decay, int seed)
    {
        var from = At(start);
        var count = Math.Min(At(length), buffer.Length - from);
        var state = (uint)(seed * 2654435761u + 1u);
        float low = 0f, lowCut = 0.02f + 0.5f * (1f - tone) * 0.3f;
        for (var i = 0; i < count; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var white = state / (float)uint.MaxValue * 2f - 1f;
            low += (white - low) * lowCut;
            var sample = tone >= 0.5f ? white - low : low * 4f;
            var t = i / (float)Rate;
            var env = t < attack ? t / attack : MathF.Exp(-(t - attack) * decay);
            buffer[from + i] += sample * env * gain;
        }
    }

    /// <summary>An attack-sustain-release shape that reaches zero at <paramref name="length"/>.</summary>
    public static float Envelope(float t, float length, float attack, float release)
    {
        if (t < attack) return t / attack;
        var left = length - t;
        return left < release ? Math.Max(0f, left / release) : 1f;
    }
}
