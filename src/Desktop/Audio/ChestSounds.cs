namespace Ferrok.Desktop.Audio;

/// <summary>The reward chest: a wooden latch, a creaking lid and a shower of sparkles.</summary>
internal static class ChestSounds
{
    public const float OpenLength = 0.95f;

    public static float[] ChestOpen()
    {
        var b = Synth.Buffer(OpenLength);
        // The latch: a dull knock and a click.
        Synth.Drop(b, 0, 0.12f, 220f, 90f, 0.7f, 40f);
        Synth.Noise(b, 0.01f, 0.04f, 0.35f, 1f, 0.001f, 120f, 23);
        Creak(b, 0.06f, 0.32f);
        // The sparkles: a rising run of bells.
        int[] run = { 84, 88, 91, 96, 100 };
        for (var i = 0; i < run.Length; i++)
            Synth.Bell(b, 0.36f + i * 0.07f, OpenLength - 0.38f - i * 0.07f, Notes.Frequency(run[i]), 0.32f);
        return b;
    }

    // A hinge: a low tone sliding upward with a rough, fluttering edge.
    private static void Creak(float[] buffer, float start, float length)
    {
        var from = Synth.At(start);
        var count = Math.Min(Synth.At(length), buffer.Length - from);
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Synth.Rate;
            var f = 140f + 260f * t / length;
            phase += f / Synth.Rate;
            var flutter = 0.6f + 0.4f * MathF.Sin(2 * MathF.PI * 38f * t);
            var wave = MathF.Sin(2 * MathF.PI * phase) + 0.4f * MathF.Sin(6 * MathF.PI * phase);
            buffer[from + i] += wave * flutter * Synth.Envelope(t, length, 0.03f, 0.1f) * 0.22f;
        }
    }
}
