using System.Text;

namespace Ferrok.Desktop.Audio;

/// <summary>Writes a clip as a canonical PCM WAV file (RIFF, one chunk of 16-bit mono samples).</summary>
public static class WavWriter
{
    public static void Write(Stream stream, SoundData sound)
    {
        using var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        var dataBytes = sound.Samples.Length * 2;
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(sound.SampleRate);
        w.Write(sound.SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in sound.Samples) w.Write(s);
    }
}
