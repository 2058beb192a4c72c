namespace Ferrok.Desktop.Audio;

/// <summary>The bonus games' sounds: the reels' whirr and clunk, the wheel's tick, a door creaking open and the prize fanfare.</summary>
internal static class BonusSounds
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

    /// <summary>The reels turning: a rattle of quick clicks over a low whirr, about a second.</summary>
    public static float[] ReelSpin()
    {
        var b = Synth.Buffer(0.9f);
        Synth.Noise(b, 0, 0.9f, 0.35f, 0f, 0.08f, 2.5f, 81);
        for (var i = 0; i < 14; i++)
            Synth.Drop(b, i * 0.062f, 0.03f, 1800 - i * 40, 900, 0.45f, 90f);
        return b;
    }

    /// <summary>A reel catching on its symbol: a short wooden clunk and a click.</summary>
    public static float[] ReelStop()
    {
        var b = Synth.Buffer(0.22f);
        Synth.Drop(b, 0, 0.22f, 320, 110, 1f, 22f);
        Synth.Noise(b, 0, 0.025f, 0.5f, 1f, 0.001f, 160f, 83);
        return b;
    }

    /// <summary>The wheel's peg passing the pointer.</summary>
    public static float[] WheelTick()
    {
        var b = Synth.Buffer(0.05f);
        Synth.Drop(b, 0, 0.05f, 3200, 2100, 0.7f, 110f);
        Synth.Noise(b, 0, 0.012f, 0.35f, 1f, 0.001f, 300f, 85);
        return b;
    }

    /// <summary>A prize: a rising brass-like run to a held major chord with bells on top.</summary>
    public static float[] PrizeFanfare()
    {
        var b = Synth.Buffer(FanfareLength);
        int[] run = { 67, 72, 76, 79 };
        for (var i = 0; i < run.Length; i++) Synth.Lead(b, i * 0.09f, 0.1f, Notes.Frequency(run[i]), 0.35f);
        Synth.Lead(b, 0.4f, 1.1f, Notes.Frequency(84), 0.4f);
        foreach (var note in new[] { 84, 88, 91, 96 }) Synth.Bell(b, 0.4f, 1.15f, Notes.Frequency(note), 0.2f);
        Synth.Bass(b, 0.4f, 1.1f, Notes.Frequency(48), 0.55f);
        Synth.Noise(b, 0.4f, 1f, 0.1f, 1f, 0.01f, 3f, 87);
        return b;
    }
}
