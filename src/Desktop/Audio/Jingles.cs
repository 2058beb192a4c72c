/*
 * Writes two fixed scores as Synth calls, with times in seconds and pitches as MIDI notes. Each
 * method mixes into its own new buffer, which SoundCatalog later passes to Mastering.
 */
namespace Ferrok.Desktop.Audio;

/// <summary>The two end-of-game jingles, about two seconds each.</summary>
internal static class Jingles
{
    public const float Length = 2.1f;

    public static float[] Win()
    {
        var b = Synth.Buffer(Length);
        int[] run = { 72, 76, 79, 84 };
        for (var i = 0; i < run.Length; i++) Synth.Lead(b, i * 0.13f, 0.14f, Notes.Frequency(run[i]), 0.35f);
        // Note 83 sits a semitone below the 84 that follows, so it leads into the held chord.
        Synth.Lead(b, 0.55f, 0.12f, Notes.Frequency(83), 0.35f);
        Synth.Lead(b, 0.7f, 0.9f, Notes.Frequency(84), 0.4f);
        // 0.7 s plus 1.4 s ends exactly at Length.
        foreach (var note in new[] { 72, 76, 79 }) Synth.Bell(b, 0.7f, 1.4f, Notes.Frequency(note), 0.25f);
        Synth.Bass(b, 0, 0.5f, Notes.Frequency(48), 0.5f);
        Synth.Bass(b, 0.7f, 1.3f, Notes.Frequency(48), 0.6f);
        Synth.Noise(b, 0.7f, 1.2f, 0.12f, 1f, 0.01f, 3f, 71);
        return b;
    }

    public static float[] Lose()
    {
        var b = Synth.Buffer(Length);
        int[] fall = { 67, 63, 60, 55 };
        // Notes start 0.3 s apart but last 0.32 s, so neighbours overlap by 20 ms.
        for (var i = 0; i < fall.Length; i++) Synth.Lead(b, i * 0.3f, 0.32f, Notes.Frequency(fall[i]), 0.35f);
        Synth.Lead(b, 1.2f, 0.85f, Notes.Frequency(56), 0.3f);
        foreach (var note in new[] { 48, 51, 55 }) Synth.Pluck(b, 1.2f, 0.9f, Notes.Frequency(note), 0.3f, 0.7f);
        Synth.Bass(b, 0, 1.1f, Notes.Frequency(43), 0.45f);
        Synth.Bass(b, 1.2f, 0.85f, Notes.Frequency(36), 0.55f);
        return b;
    }
}
