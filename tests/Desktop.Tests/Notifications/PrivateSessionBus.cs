/*
 * Starts dbus-daemon and reads the address it prints before the constructor returns, so a finished
 * instance can be connected to at once. Dispose ends the process first and then deletes the folder
 * that holds its socket.
 */
using System.Diagnostics;

namespace Ferrok.Desktop.Tests.Notifications;

/// <summary>A session bus of the test's own: a dbus-daemon on a socket in a fresh folder, ended with the test.</summary>
internal sealed class PrivateSessionBus : IDisposable
{
    private readonly Process _daemon;
    private readonly string _folder = Directory.CreateTempSubdirectory("ferrok-bus-").FullName;

    public PrivateSessionBus()
    {
        var info = new ProcessStartInfo("dbus-daemon")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in new[] { "--session", "--nofork", "--print-address", "--address=unix:path=" + Path.Combine(_folder, "bus") })
            info.ArgumentList.Add(argument);
        _daemon = Process.Start(info) ?? throw new InvalidOperationException("dbus-daemon did not start");
        // The empty handler keeps standard error drained; a redirected pipe that nobody reads can
        // fill up and block the daemon.
        _daemon.ErrorDataReceived += (_, _) => { };
        _daemon.BeginErrorReadLine();
        var address = _daemon.StandardOutput.ReadLineAsync();
        // The line is null when the daemon exits without printing, so that ends here as well as a
        // wait of ten seconds.
        if (!address.Wait(TimeSpan.FromSeconds(10)) || string.IsNullOrEmpty(address.Result))
            throw new InvalidOperationException("dbus-daemon gave no address");
        Address = address.Result.Trim();
    }

    public string Address { get; }

    /// <summary>An address in the same folder where nothing listens.</summary>
    public string Nowhere => "unix:path=" + Path.Combine(_folder, "nobody");

    public void Dispose()
    {
        if (!_daemon.HasExited) _daemon.Kill();
        _daemon.WaitForExit(5000);
        _daemon.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
