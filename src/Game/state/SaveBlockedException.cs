namespace Ferrok.Solitaire;

/// <summary>A folder stands where a save writes its temporary copy; the save cannot go through until it is gone.</summary>
public sealed class SaveBlockedException : IOException
{
    public SaveBlockedException(string temporaryPath)
        : base($"a folder stands at {temporaryPath}, where the save is written first")
    {
        FileName = Path.GetFileName(temporaryPath);
    }

    public string FileName { get; }
}
