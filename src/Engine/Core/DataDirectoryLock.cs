namespace Ferrok.Engine;

/// <summary>
/// Keeps a data folder to one running program: an exclusive lock on <c>instance.lock</c> in the
/// folder, held for as long as this object lives. The system drops the lock when the process ends
/// in any way, so a crashed run never leaves the folder locked. The lock file itself stays.
/// </summary>
public sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = "instance.lock";

    // What the system reports when another open file holds the lock: EWOULDBLOCK on Linux and on
    // macOS, a sharing violation on Windows.
    private static readonly int[] LockHeldCodes = { 11, 35, unchecked((int)0x80070020) };

    private readonly FileStream _stream;

    private DataDirectoryLock(FileStream stream) => _stream = stream;

    /// <summary>
    /// Makes the folder when it is missing and locks it. Raises <see cref="DataDirectoryInUseException"/>
    /// when another program holds it and <see cref="DataDirectoryException"/> when it cannot be used at all.
    /// </summary>
    public static DataDirectoryLock Acquire(string folder)
    {
        DataDirectory.Create(folder);
        var path = Path.Combine(folder, FileName);
        try
        {
            return new DataDirectoryLock(PrivateFiles.Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.GetType() == typeof(IOException) && LockHeldCodes.Contains(e.HResult))
        {
            throw new DataDirectoryInUseException(folder, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataDirectoryException(path, $"cannot write in the data folder {folder} ({e.Message})", e);
        }
    }

    public void Dispose() => _stream.Dispose();
}
