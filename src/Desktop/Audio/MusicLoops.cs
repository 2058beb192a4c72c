namespace Ferrok.Desktop.Audio;

/// <summary>
/// The two music loops. Notes are written on a grid of eighths; whatever rings past the last bar
/// is folded onto the first so the loop repeats without a seam.
/// </summary>
internal static class MusicLoops
{
    public const float MenuLength = 20f;   // 8 bars at 96 beats a minute
    public const float BonusLength = 12f;  // 6 bars at 120 beats a minute

    // chord roots per bar and an eighth-note lead line per bar (0 = rest), C major
    private static readonly int[] MenuRoots = { 48, 43, 45, 41, 48, 43, 45, 41 };
    private static readonly int[][] MenuLead =
    {
        new[] { 72, 0, 76, 79, 0, 76, 74, 72 }, new[] { 74, 0, 71, 74, 79, 0, 77, 74 },
        new[] { 76, 0, 72, 76, 81, 0, 79, 76 }, new[] { 77, 76, 74, 72, 74, 0, 0, 0 },
        new[] { 72, 76, 79, 84, 0, 83, 79, 76 }, new[] { 74, 79, 83, 86, 0, 84, 83, 79 },
        new[] { 81, 0, 79, 76, 72, 0, 76, 79 }, new[] { 77, 0, 74, 76, 72, 0, 0, 0 },
    };

    private static readonly int[] BonusRoots = { 53, 48, 50, 46, 53, 48 };

    public static float[] Menu()
    {
        const float beat = 60f / 96f;
        var b = new float[Synth.At(MenuLength + 1.5f)];
        for (var bar = 0; bar < 8; bar++)
        {
            var t0 = bar * 4 * beat;
            Groove(b, t0, beat, bar);
            MenuBass(b, t0, beat, MenuRoots[bar]);
            for (var e = 0; e < 8; e++)
                if (MenuLead[bar][e] != 0) Synth.Lead(b, t0 + e * beat / 2, beat * 0.45f, Notes.Frequency(MenuLead[bar][e]), 0.16f);
            foreach (var step in new[] { 0, 4, 7 })
                Synth.Pluck(b, t0 + beat, beat * 2, Notes.Frequency(MenuRoots[bar] + 24 + step), 0.06f, 0.6f);
        }
        return Mastering.WrapTail(b, Synth.At(MenuLength));
    }

    public static float[] Bonus()
    {
        const float beat = 0.5f;
        var b = new float[Synth.At(BonusLength + 1.5f)];
        for (var bar = 0; bar < 6; bar++)
        {
            var t0 = bar * 4 * beat;
            var root = BonusRoots[bar];
            Groove(b, t0, beat, bar);
            for (var e = 0; e < 8; e++)
            {
                // bouncy: bass on the off-beats, a bell arpeggio climbing over two octaves
                if (e % 2 == 1) Synth.Bass(b, t0 + e * beat / 2, beat * 0.4f, Notes.Frequency(root - 12 + (e == 5 ? 12 : 0)), 0.4f);
                int[] arp = { 0, 4, 7, 12, 16, 12, 7, 4 };
                Synth.Bell(b, t0 + e * beat / 2, 0.35f, Notes.Frequency(root + 12 + arp[e]), 0.12f);
            }
        }
        return Mastering.WrapTail(b, Synth.At(BonusLength));
    }

    private static void Groove(float[] b, float t0, float beat, int bar)
    {
        for (var q = 0; q < 4; q++)
        {
            if (q % 2 == 0) Drums.Kick(b, t0 + q * beat, 0.55f);
            else Drums.Snare(b, t0 + q * beat, 0.3f, bar * 4 + q);
            Drums.Hat(b, t0 + q * beat + beat / 2, 0.12f, 100 + bar * 8 + q);
            Drums.Hat(b, t0 + q * beat, 0.07f, 200 + bar * 8 + q);
        }
        if (bar % 4 == 3) Drums.Kick(b, t0 + 3.5f * beat, 0.4f);
    }

    private static void MenuBass(float[] b, float t0, float beat, int root)
    {
        int[] pattern = { 0, 0, 12, 0, 7, 0, 12, 10 };
        for (var e = 0; e < 8; e++)
            Synth.Bass(b, t0 + e * beat / 2, beat * 0.42f, Notes.Frequency(root - 12 + pattern[e]), 0.32f);
    }
}
