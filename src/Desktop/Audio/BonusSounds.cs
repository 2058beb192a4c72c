namespace Ferrok.Desktop.Audio;

/// <summary>The gift game's own sounds: an old door creaking open, and the fanfare of a prize.</summary>
public static class BonusSounds
{
    public const float CreakLength = 0.95f;
    public const float FanfareLength = 1.6f;

    /// <summary>
    /// A hinge that sticks and slips: a train of short resonant ticks whose rate wanders between
    /// slow and fast, rising in pitch as the door swings, over a breath of air.
    /// </summary>
    public static float[] DoorCreak()
    {
        var b = Synth.Buffer(CreakLength);
        var phase = 0f;
        var tick = -1;
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)Synth.Rate;
            var rate = 38f + 26f * MathF.Sin(2 * MathF.PI * 1.7f * t) + 14f * MathF.Sin(2 * MathF.PI * 4.3f * t + 1f);
            phase += rate / Synth.Rate;
            if (phase >= 1f)
            {
                phase -= 1f;
                tick = i;
            }
            if (tick < 0) continue;
            var since = (i - tick) / (float)Synth.Rate;
            var pitch = 620f + 380f * t / CreakLength;
            var ring = MathF.Sin(2 * MathF.PI * pitch * since) + 0.45f * MathF.Sin(2 * MathF.PI * pitch * 2.02f * since);
            b[i] += ring * MathF.Exp(-since * 160f) * Synth.Envelope(t, CreakLength, 0.06f, 0.25f) * 0.7f;
        }
        Synth.Noise(b, 0, CreakLength, 0.12f, 0.3f, 0.2f, 3f, 71);
        return b;
    }

    /// <summary>Three quick brass notes up to a held major chord with a bell on top.</summary>
    public static float[] PrizeFanfare()
    {
        var b = Synth.Buffer(FanfareLength);
        int[] pickup = { 67, 72, 76 };
        for (var i = 0; i < pickup.Length; i++) Synth.Lead(b, i * 0.12f, 0.14f, Notes.Frequency(pickup[i]), 0.32f);
        int[] chord = { 72, 76, 79, 84 };
        foreach (var note in chord) Synth.Lead(b, 0.36f, 1.2f, Notes.Frequency(note), 0.2f);
        Synth.Bass(b, 0.36f, 1.1f, Notes.Frequency(48), 0.5f);
        Synth.Bell(b, 0.36f, 1.2f, Notes.Frequency(96), 0.35f);
        Synth.Noise(b, 0.36f, 0.4f, 0.25f, 1f, 0.002f, 9f, 72);
        return b;
    }
}
