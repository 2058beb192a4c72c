/*
 * Looks up SDL's clipboard setter by name in the constructor and keeps it as a delegate, through
 * which SetText then passes text as unmanaged UTF-8.
 */
using System.Reflection;
using System.Runtime.InteropServices;
using Ferrok.Engine;

namespace Ferrok.Desktop;

/// <summary>The clipboard through the window library the game already runs on (SDL's clipboard text).</summary>
public sealed class SdlClipboard : IClipboard
{
    private static readonly string[] LibraryNames = { "libSDL2-2.0.so.0", "SDL2", "libSDL2-2.0.0.dylib", "libSDL2.so" };

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetClipboardText(IntPtr utf8);

    private readonly SetClipboardText? _set;

    public SdlClipboard()
    {
        // The first library that both loads and exports the function wins; if none does, _set
        // stays null and SetText returns false without a native call.
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, Assembly.GetExecutingAssembly(), null, out var library)) continue;
            if (!NativeLibrary.TryGetExport(library, "SDL_SetClipboardText", out var export)) continue;
            _set = Marshal.GetDelegateForFunctionPointer<SetClipboardText>(export);
            return;
        }
    }

    public bool SetText(string text)
    {
        if (_set == null) return false;
        var utf8 = Marshal.StringToCoTaskMemUTF8(text);
        try
        {
            // SDL returns 0 on success and a negative number on failure, so -1 becomes false.
            return _set(utf8) == 0;
        }
        finally
        {
            Marshal.FreeCoTaskMem(utf8);
        }
    }
}
