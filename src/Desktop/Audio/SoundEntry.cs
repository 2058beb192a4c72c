namespace Ferrok.Desktop.Audio;

/// <summary>One catalogue sound: its length, whether it loops, and the synthesis that makes it.</summary>
internal sealed record SoundEntry(string Name, float Duration, Func<float[]> Make, bool Loop = false, bool Long = false);
