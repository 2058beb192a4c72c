/*
 * Builds each effect by allocating a buffer of fixed length, adding Synth voices at offsets in
 * seconds and returning the raw floats. Mastering later scales the clip to a common peak, so the
 * gains here only set the balance between layers of one sound. Voices stop at the end of the
 * buffer, so a note that runs over is cut short. SoundCatalog repeats the buffer lengths as
 * durations, so change both together.
 */
namespace Ferrok.Desktop.Audio;

/// <summary>The short effects, each under a second.</summary>
internal static class SoundEffects
{
    /// <summary>Streak notes climb the C major scale from middle C: 19 notes, two octaves and a fifth.</summary>
    public const int StreakRoot = 60;

    /// <summary>
    /// Index 0 gives note 60 and index 18 gives 60 + 24 + 7 = 91. A negative index would fail in
    /// the scale table lookup.
    /// </summary>
    public static float StreakFrequency(int index) => Notes.Frequency(Notes.Major(StreakRoot, index));

    public static float[] Streak(int index)
    {
        var b = Synth.Buffer(0.4f);
        Synth.Pluck(b, 0, 0.4f, StreakFrequency(index), 1f, 1.2f);
        return b;
    }

    /// <summary>Rising arpeggios, each clip longer, higher and quicker than the one before.</summary>
    public static float[] StreakClip(int level)
    {
        var b = Synth.Buffer(0.9f);
        // Level 0 plays 3 notes 0.09 s apart from note 67; level 2 plays 7 notes 0.06 s apart from
        // note 77.
        var notes = 3 + level * 2;
        var step = 0.09f - level * 0.015f;
        var root = 67 + level * 5;
        for (var i = 0; i < notes; i++)
        {
            // Takes every other scale step for a triad, then jumps an octave (7 degrees) after
            // three notes: 0, 2, 4, 7, 9, 11, 14.
            var degree = i / 3 * 7 + (i % 3) * 2;
            var start = i * step;
            Synth.Pluck(b, start, 0.9f - start, Notes.Frequency(Notes.Major(root, degree)), 0.7f, 1.4f);
        }
        // Integer division counts the full triads, so the closing bell lands on the root, an
        // octave above the last full triad's root: degree 14 for 3 or 5 notes, 21 for 7.
        var top = Notes.Frequency(Notes.Major(root, notes / 3 * 7 + 7));
        Synth.Bell(b, notes * step, 0.9f - notes * step, top, 0.35f + level * 0.1f);
        return b;
    }

    public static float[] CardFlip()
    {
        var b = Synth.Buffer(0.12f);
        Synth.Noise(b, 0, 0.12f, 1f, 0.8f, 0.004f, 45f, 11);
        Synth.Drop(b, 0, 0.06f, 420, 180, 0.25f, 60f);
        return b;
    }

    public static float[] Deal()
    {
        var b = Synth.Buffer(0.2f);
        // The 25 ms attack softens the start into a swish, where CardFlip's 4 ms snaps.
        Synth.Noise(b, 0, 0.2f, 1f, 0.7f, 0.025f, 24f, 23);
        return b;
    }

    public static float[] ChainBreak()
    {
        var b = Synth.Buffer(0.35f);
        Synth.Noise(b, 0, 0.03f, 0.8f, 1f, 0.001f, 120f, 5);
        // These two pitches are plain hertz, not MIDI notes.
        Synth.Bell(b, 0, 0.35f, 2350f, 0.5f);
        Synth.Bell(b, 0.035f, 0.3f, 3120f, 0.35f);
        return b;
    }

    public static float[] AmpTick()
    {
        var b = Synth.Buffer(0.1f);
        Synth.Drop(b, 0, 0.1f, 2400, 1500, 0.6f, 55f);
        Synth.Noise(b, 0, 0.02f, 0.4f, 1f, 0.001f, 200f, 7);
        return b;
    }

    public static float[] AmpExplode()
    {
        var b = Synth.Buffer(0.9f);
        Synth.Drop(b, 0, 0.9f, 150, 38, 1f, 4.5f);
        // Tone 0 keeps the low rumble under the falling boom; the next layer, with tone 1, adds a
        // brief bright crack.
        Synth.Noise(b, 0, 0.9f, 0.9f, 0f, 0.005f, 5.5f, 31);
        Synth.Noise(b, 0, 0.15f, 0.3f, 1f, 0.001f, 30f, 32);
        return b;
    }

    public static float[] Bonus()
    {
        var b = Synth.Buffer(0.9f);
        int[] chord = { 84, 88, 91, 96 };
        // Each bell starts 60 ms later and is shortened by the same amount, so all end with the
        // buffer. Bell scales its decay by length, so later ones also die away faster.
        for (var i = 0; i < chord.Length; i++) Synth.Bell(b, i * 0.06f, 0.9f - i * 0.06f, Notes.Frequency(chord[i]), 0.6f);
        return b;
    }

    public static float[] CoinCount()
    {
        var b = Synth.Buffer(0.14f);
        Synth.Bell(b, 0, 0.14f, Notes.Frequency(88), 0.6f);
        Synth.Bell(b, 0.04f, 0.1f, Notes.Frequency(95), 0.5f);
        return b;
    }

    public static float[] ButtonPress()
    {
        var b = Synth.Buffer(0.09f);
        Synth.Drop(b, 0, 0.09f, 1100, 380, 1f, 45f);
        return b;
    }

    public static float[] Punch()
    {
        var b = Synth.Buffer(0.28f);
        Synth.Drop(b, 0, 0.28f, 210, 72, 1f, 14f);
        Synth.Noise(b, 0, 0.1f, 0.35f, 0f, 0.002f, 35f, 41);
        return b;
    }

    public static float[] Whoosh()
    {
        var b = Synth.Buffer(0.45f);
        // The slow 0.16 s attack makes the swell; the brighter layer below starts 50 ms in and
        // peaks at 0.17 s, almost together with it.
        Synth.Noise(b, 0, 0.45f, 1f, 0f, 0.16f, 9f, 53);
        Synth.Noise(b, 0.05f, 0.35f, 0.35f, 1f, 0.12f, 12f, 54);
        return b;
    }

    public static float[] Unlock()
    {
        var b = Synth.Buffer(0.85f);
        Synth.Noise(b, 0, 0.03f, 0.5f, 1f, 0.001f, 150f, 61);
        Synth.Bell(b, 0.05f, 0.8f, Notes.Frequency(79), 0.5f);
        Synth.Bell(b, 0.18f, 0.67f, Notes.Frequency(86), 0.6f);
        return b;
    }

    public static float[] Star()
    {
        var b = Synth.Buffer(0.7f);
        Synth.Bell(b, 0, 0.7f, Notes.Frequency(91), 0.5f);
        Synth.Bell(b, 0.07f, 0.63f, Notes.Frequency(95), 0.45f);
        Synth.Bell(b, 0.14f, 0.56f, Notes.Frequency(98), 0.4f);
        return b;
    }
}
