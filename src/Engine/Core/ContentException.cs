namespace Ferrok.Engine;

/// <summary>A packaged content file is missing or unreadable: the build is broken, the game cannot start.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string problem, Exception? inner = null)
        : base($"Content file '{file}': {problem}", inner) => File = file;

    public string File { get; }
}
