namespace Ferrok.Desktop.Audio;

/// <summary>A developer's listen to every sound: one 16-bit mono WAV file each.</summary>
public static class SoundExport
{
    public static void ExportAll(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var name in SoundCatalog.Names)
        {
            var sound = SoundCatalog.Create(name)!;
            using var file = File.Create(Path.Combine(folder, name + ".wav"));
            WavWriter.Write(file, sound);
        }
    }
}
