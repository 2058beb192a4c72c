namespace Ferrok.Solitaire;

/// <summary>A save that is larger than the reader accepts; it is not written, and the file on disk stays.</summary>
public sealed class SaveTooLargeException : IOException
{
    public SaveTooLargeException(string fileName, long bytes, long limit)
        : base($"{fileName} would be {bytes} bytes, more than the {limit} a save may hold")
    {
    }
}
