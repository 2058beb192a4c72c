namespace Ferrok.Desktop.Audio;

/// <summary>A mono clip of 16-bit samples; <see cref="Loop"/> marks music written to repeat seamlessly.</summary>
public sealed record SoundData(int SampleRate, short[] Samples, bool Loop = false);
