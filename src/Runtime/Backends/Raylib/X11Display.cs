using System.Runtime.InteropServices;

namespace Runtime.Backends.Raylib;

/// <summary>
/// A connection to an X display, asked of the X library the window library itself loads, held while the window
/// library sets up. When that library cannot open the display, or the X server is resetting (a virtual X server does
/// when its last client leaves, as a test's window closes), it still goes on to set up drawing and the process dies on
/// the first drawing call with no word. Opening first turns a display that cannot be reached into a clear error, and
/// holding the connection keeps the server from resetting under the window being made.
/// </summary>
internal sealed unsafe class X11Display : IDisposable
{
    private const string Library = "libX11.so.6";

    private readonly IntPtr _library;
    private readonly IntPtr _close;
    private IntPtr _display;

    private X11Display(IntPtr library, IntPtr close, IntPtr display)
    {
        _library = library;
        _close = close;
        _display = display;
    }

    /// <summary>
    /// The open display, tried again within <paramref name="patience"/> (a reset takes a moment); none when it does not
    /// open, or when there is no X library to open it with.
    /// </summary>
    public static X11Display? TryOpen(string name, TimeSpan patience)
    {
        var until = DateTime.UtcNow + patience;
        while (true)
        {
            if (TryOpen(name) is { } display)
            {
                return display;
            }

            if (DateTime.UtcNow >= until)
            {
                return null;
            }

            Thread.Sleep(50);
        }
    }

    private static X11Display? TryOpen(string name)
    {
        if (!NativeLibrary.TryLoad(Library, out IntPtr library))
        {
            return null;
        }

        if (NativeLibrary.TryGetExport(library, "XOpenDisplay", out IntPtr open) && NativeLibrary.TryGetExport(library, "XCloseDisplay", out IntPtr close))
        {
            IntPtr text = Marshal.StringToCoTaskMemUTF8(name);
            try
            {
                IntPtr display = ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)open)(text);
                if (display != IntPtr.Zero)
                {
                    return new X11Display(library, close, display);
                }
            }
            finally
            {
                Marshal.FreeCoTaskMem(text);
            }
        }

        NativeLibrary.Free(library);
        return null;
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero)
        {
            return;
        }

        _ = ((delegate* unmanaged[Cdecl]<IntPtr, int>)_close)(_display);
        _display = IntPtr.Zero;
        NativeLibrary.Free(_library);
    }
}
