using System.Reflection;
using System.Runtime.InteropServices;

namespace Ferrok.Desktop;

/// <summary>
/// What the frame loop needs from the window library to rest: a sleep that ends as soon as an
/// event comes in (instead of polling the clock), whether the player did anything, and the
/// window's visibility (a window uncovered or restored is drawn again at once).
/// </summary>
public sealed class SdlLoopEvents
{
    private const uint WindowEvent = 0x200;
    private const uint FirstInput = 0x300, LastInput = 0x8FF; // keys, text, mouse, joystick, touch and gesture events
    private const byte Shown = 1, Hidden = 2, Exposed = 3, Minimized = 7, Maximized = 8, Restored = 9;

    private static readonly string[] LibraryNames = { "libSDL2-2.0.so.0", "SDL2", "libSDL2-2.0.0.dylib", "libSDL2.so" };
    private readonly EventFilter _filter;
    private WaitEventTimeout? _wait;
    private int _inputs, _exposures;
    private volatile bool _minimised;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void AddEventWatch(EventFilter filter, IntPtr userData);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int WaitEventTimeout(IntPtr sdlEvent, int milliseconds);

    private SdlLoopEvents() => _filter = OnEvent;

    /// <summary>Starts watching; without the window library the loop sleeps on a timer and sees no input events.</summary>
    public static SdlLoopEvents Start()
    {
        var events = new SdlLoopEvents();
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, Assembly.GetExecutingAssembly(), null, out var library)) continue;
            if (!NativeLibrary.TryGetExport(library, "SDL_AddEventWatch", out var watch)) continue;
            if (!NativeLibrary.TryGetExport(library, "SDL_WaitEventTimeout", out var wait)) continue;
            Marshal.GetDelegateForFunctionPointer<AddEventWatch>(watch)(events._filter, IntPtr.Zero);
            events._wait = Marshal.GetDelegateForFunctionPointer<WaitEventTimeout>(wait);
            break;
        }
        return events;
    }

    /// <summary>The window is minimised or hidden.</summary>
    public bool Minimised => _minimised;

    /// <summary>True once for each run of input events since the last call.</summary>
    public bool TakeInput() => Interlocked.Exchange(ref _inputs, 0) > 0;

    /// <summary>True once after the window was shown, uncovered or restored.</summary>
    public bool TakeExposure() => Interlocked.Exchange(ref _exposures, 0) > 0;

    /// <summary>Sleeps up to <paramref name="seconds"/>, less when an event comes in (the event stays queued for the loop).</summary>
    public void Sleep(double seconds)
    {
        var ms = (int)(seconds * 1000);
        if (ms <= 0) return;
        if (_wait != null) _wait(IntPtr.Zero, ms);
        else Thread.Sleep(ms);
    }

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        var type = (uint)Marshal.ReadInt32(sdlEvent, 0);
        if (type >= FirstInput && type <= LastInput) Interlocked.Increment(ref _inputs);
        else if (type == WindowEvent) OnWindowEvent(Marshal.ReadByte(sdlEvent, 12)); // SDL_WindowEvent: type, timestamp, windowID, event
        return 1;
    }

    private void OnWindowEvent(byte what)
    {
        switch (what)
        {
            case Minimized or Hidden:
                _minimised = true;
                break;
            case Shown or Exposed or Maximized or Restored:
                _minimised = false;
                Interlocked.Increment(ref _exposures);
                break;
        }
    }
}
