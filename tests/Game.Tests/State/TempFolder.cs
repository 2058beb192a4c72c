namespace Ferrok.Game.Tests.State;

/// <summary>A data directory of its own for one test, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ferrok-state-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        // The game's save writer may still be putting a file here.
        Ferrok.Solitaire.SaveWriter.WaitForAll();
        // A write that began as the folder went (a last save queued while the scene was torn down) puts a
        // file back into it: wait for the writers again and retry rather than fail the test that owns it.
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
                return;
            }
            catch (IOException) when (attempt < 5)
            {
                Ferrok.Solitaire.SaveWriter.WaitForAll();
                Thread.Sleep(20);
            }
        }
    }
}
