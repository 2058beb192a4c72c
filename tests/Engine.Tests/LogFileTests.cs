/*
 * Checks what LogFile.Open leaves on disk: the current log, the log of the run before, their
 * access modes, and the error raised when a folder stands where a log belongs. WriteRun plays one
 * whole run of the program, so calling it twice is what moves the older log aside. The tests work
 * in a temporary folder that Dispose removes.
 */
namespace Ferrok.Engine.Tests;

public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the GUID gives every test its own folder. It
    /// is only named here; LogFile.Open has to create it.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ferrok-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private string PathOf(string name) => Path.Combine(_folder, name);

    private string Read(string name) => File.ReadAllText(PathOf(name)).TrimEnd('\n');

    private void WriteRun(string text)
    {
        // Disposed on return, so the text is flushed and the file closed before a test reads it or
        // the next run moves it.
        using var writer = LogFile.Open(_folder);
        writer.WriteLine(text);
    }

    [Fact]
    public void Each_run_keeps_the_one_before_as_log_1()
    {
        WriteRun("first run");
        WriteRun("second run");
        Assert.Equal("second run", Read(LogFile.Name));
        Assert.Equal("first run", Read(LogFile.PreviousName));

        WriteRun("third run");
        Assert.Equal("third run", Read(LogFile.Name));
        Assert.Equal("second run", Read(LogFile.PreviousName));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void The_log_is_the_users_alone()
    {
        WriteRun("private");
        Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(PathOf(LogFile.Name)));
        Assert.Equal(PrivateFiles.FolderMode, File.GetUnixFileMode(_folder));
    }

    [Fact]
    public void The_first_run_in_a_new_folder_makes_the_folder()
    {
        WriteRun("hello");
        Assert.Equal("hello", Read(LogFile.Name));
        Assert.False(File.Exists(PathOf(LogFile.PreviousName)));
    }

    [Theory]
    [InlineData("log.txt")]
    [InlineData("log.1.txt")]
    public void A_folder_where_a_log_belongs_is_named_in_the_error(string blocked)
    {
        Directory.CreateDirectory(PathOf(blocked));
        // When the older log's name is blocked, a current log must exist too, or Open would have
        // nothing to move onto that name.
        if (blocked != LogFile.Name) File.WriteAllText(PathOf(LogFile.Name), "the previous run");

        var error = Assert.Throws<DataDirectoryException>(() => LogFile.Open(_folder));

        Assert.Contains(PathOf(blocked), error.Message);
    }
}
