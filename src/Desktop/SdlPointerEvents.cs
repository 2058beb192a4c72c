using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Ferrok.Desktop;

/// <summary>
/// Mouse button presses and releases as the window system reports them, in order. Polling the
/// mouse once a frame loses a click whose press and release fall within one frame (quick clicks,
/// touchpad taps, automated input); watching the window library's events keeps every one.
/// </summary>
public sealed class SdlPointerEvents
{
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;

    private static readonly string[] LibraryNames = { "libSDL2-2.0.so.0", "SDL2", "libSDL2-2.0.0.dylib", "libSDL2.so" };
    private readonly ConcurrentQueue<(bool Pressed, int X, int Y)> _events = new();
    private readonly EventFilter _filter;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void AddEventWatch(EventFilter filter, IntPtr userData);

    private SdlPointerEvents() => _filter = OnEvent;

    /// <summary>Starts watching, or null when the window library cannot be reached (the host then polls).</summary>
    public static SdlPointerEvents? TryStart()
    {
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, Assembly.GetExecutingAssembly(), null, out var library)) continue;
            if (!NativeLibrary.TryGetExport(library, "SDL_AddEventWatch", out var export)) continue;
            var watcher = new SdlPointerEvents();
            Marshal.GetDelegateForFunctionPointer<AddEventWatch>(export)(watcher._filter, IntPtr.Zero);
            return watcher;
        }
        return null;
    }

    /// <summary>The left-button events since the last call, oldest first.</summary>
    public IEnumerable<(bool Pressed, int X, int Y)> Drain()
    {
        while (_events.TryDequeue(out var e)) yield return e;
    }

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        var type = (uint)Marshal.ReadInt32(sdlEvent, 0);
        if (type != MouseButtonDown && type != MouseButtonUp) return 1;
        // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), button, state, clicks, padding, x, y.
        if (Marshal.ReadByte(sdlEvent, 16) != LeftButton) return 1;
        _events.Enqueue((type == MouseButtonDown, Marshal.ReadInt32(sdlEvent, 20), Marshal.ReadInt32(sdlEvent, 24)));
        return 1;
    }
}
