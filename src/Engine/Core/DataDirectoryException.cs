namespace Ferrok.Engine;

/// <summary>The data folder, or a file the program keeps in it, cannot be used; the message names the path.</summary>
public class DataDirectoryException : IOException
{
    public DataDirectoryException(string path, string message, Exception? inner = null)
        : base(message, inner) => Path = path;

    /// <summary>The folder or file at fault.</summary>
    public string Path { get; }
}
