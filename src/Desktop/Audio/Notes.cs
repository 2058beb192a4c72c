namespace Ferrok.Desktop.Audio;

/// <summary>Equal-tempered pitches by MIDI note number and steps of the major and minor scales.</summary>
internal static class Notes
{
    private static readonly int[] MajorSteps = { 0, 2, 4, 5, 7, 9, 11 };

    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>The MIDI note <paramref name="degree"/> steps up the major scale from <paramref name="root"/>.</summary>
    public static int Major(int root, int degree) => root + 12 * (degree / 7) + MajorSteps[degree % 7];
}
