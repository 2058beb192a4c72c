using System.Reflection;
using System.Runtime.InteropServices;

namespace Ferrok.Desktop;

/// <summary>
/// Tells why the program stopped before its window opened: on the terminal always, and in a small
/// message window when no terminal is watching (started from a desktop launcher) and a screen is there.
/// The window waits for the player at most <see cref="WindowSeconds"/>, so a script that starts the
/// program with its output redirected still gets the exit code rather than a program that never ends.
/// </summary>
public static class StartupNotice
{
    public static readonly TimeSpan WindowSeconds = TimeSpan.FromSeconds(20);

    private const uint WarningBox = 0x20;
    private static readonly string[] LibraryNames = { "libSDL2-2.0.so.0", "SDL2", "libSDL2-2.0.0.dylib", "libSDL2.so" };

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ShowSimpleMessageBox(uint flags,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string title, [MarshalAs(UnmanagedType.LPUTF8Str)] string message, IntPtr window);

    public static void Show(string message)
    {
        Console.Error.WriteLine(message);
        if (!Console.IsErrorRedirected || !HasScreen()) return;
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, Assembly.GetExecutingAssembly(), null, out var library)) continue;
            if (!NativeLibrary.TryGetExport(library, "SDL_ShowSimpleMessageBox", out var export)) continue;
            // One clause a line: the box is as wide as its longest line.
            var text = message.Replace(": ", ":\n", StringComparison.Ordinal).Replace("; ", ";\n", StringComparison.Ordinal);
            var show = Marshal.GetDelegateForFunctionPointer<ShowSimpleMessageBox>(export);
            var box = new Thread(() => show(WarningBox, "Ferrok Solitaire", text, IntPtr.Zero)) { IsBackground = true };
            box.Start();
            box.Join(WindowSeconds);
            return;
        }
    }

    private static bool HasScreen() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
