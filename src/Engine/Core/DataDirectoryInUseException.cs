namespace Ferrok.Engine;

/// <summary>Another running copy of the program holds the data folder.</summary>
public sealed class DataDirectoryInUseException : DataDirectoryException
{
    public DataDirectoryInUseException(string folder, Exception? inner = null)
        : base(folder, $"the data folder {folder} is in use by another running copy of Ferrok Solitaire; " +
            "close that one first, or start this one with another --data-dir", inner)
    {
    }
}
