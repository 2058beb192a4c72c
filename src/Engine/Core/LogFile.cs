namespace Ferrok.Engine;

/// <summary>
/// Opens <c>log.txt</c> in a data folder for a new run; the previous run's log moves to
/// <c>log.1.txt</c> (replacing the one before it) so a crash can still be read after a restart.
/// </summary>
internal static class LogFile
{
    public const string Name = "log.txt";
    public const string PreviousName = "log.1.txt";

    /// <summary>Raises a <see cref="DataDirectoryException"/> naming the file when the log cannot be kept there.</summary>
    public static LogSink Open(string folder)
    {
        DataDirectory.Create(folder);
        var path = Path.Combine(folder, Name);
        var previous = Path.Combine(folder, PreviousName);
        foreach (var file in new[] { path, previous })
            if (Directory.Exists(file))
                throw new DataDirectoryException(file, $"the log file {file} is a folder; move it away or choose another {DataDirectory.Option}");
        try
        {
            if (File.Exists(path)) File.Move(path, previous, overwrite: true);
            var stream = PrivateFiles.Open(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            return LogSink.ForStream(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataDirectoryException(path, $"cannot write the log file {path} ({e.Message})", e);
        }
    }
}
