/*
 * Mixes drum hits from Synth's noise and falling-pitch voices into a buffer the caller owns,
 * adding to what is there, with start times in seconds.
 */
namespace Ferrok.Desktop.Audio;

/// <summary>Kick, snare and hat voices for the music loops.</summary>
internal static class Drums
{
    public static void Kick(float[] b, float at, float gain) => Synth.Drop(b, at, 0.35f, 140, 45, gain, 9f);

    public static void Snare(float[] b, float at, float gain, int seed)
    {
        Synth.Noise(b, at, 0.22f, gain * 0.8f, 1f, 0.001f, 18f, seed);
        Synth.Drop(b, at, 0.12f, 320, 180, gain * 0.45f, 25f);
    }

    public static void Hat(float[] b, float at, float gain, int seed) => Synth.Noise(b, at, 0.06f, gain, 1f, 0.001f, 70f, seed);
}
