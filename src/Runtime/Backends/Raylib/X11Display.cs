using System.Runtime.InteropServices;

namespace Runtime.Backends.Raylib;

/// <summary>
/// Whether an X display can be opened, asked of the X library the window library itself loads. When the window
/// library cannot open the display it still goes on to set up drawing, and the process dies on the first drawing
/// call with no word; asking first turns a display that went away into a clear error.
/// </summary>
internal static unsafe class X11Display
{
    private const string Library = "libX11.so.6";

    /// <summary>True when the display opens; false when it does not, or when there is no X library to open it with.</summary>
    public static bool CanOpen(string name)
    {
        if (!NativeLibrary.TryLoad(Library, out IntPtr library))
        {
            return false;
        }

        try
        {
            if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out IntPtr open) || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out IntPtr close))
            {
                return false;
            }

            IntPtr text = Marshal.StringToCoTaskMemUTF8(name);
            try
            {
                IntPtr display = ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)open)(text);
                if (display == IntPtr.Zero)
                {
                    return false;
                }

                _ = ((delegate* unmanaged[Cdecl]<IntPtr, int>)close)(display);
                return true;
            }
            finally
            {
                Marshal.FreeCoTaskMem(text);
            }
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }
}
