using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.State;

/// <summary>A file system that refuses writes with a chosen error while <see cref="Error"/> is set.</summary>
public sealed class FailingDisk
{
    public Func<Exception>? Error { get; set; }

    /// <summary>Only writes of this file fail; all of them when null.</summary>
    public string? OnlyFile { get; set; }

    public void Write(string path, byte[] bytes)
    {
        if (Error != null && (OnlyFile == null || Path.GetFileName(path) == OnlyFile)) throw Error();
        SaveFile.WriteAtomically(path, bytes);
    }

    public static Func<Exception> Named(string fault) => fault switch
    {
        "disk full" => () => new IOException("No space left on device : 'player.dat.tmp'", 28),
        "quota" => () => new IOException("Disk quota exceeded", 122),
        "no permission" => () => new UnauthorizedAccessException("Access to the path 'player.dat.tmp' is denied."),
        "other" => () => new IOException("Input/output error", 5),
        _ => throw new ArgumentOutOfRangeException(nameof(fault)),
    };
}
