using System.Runtime.InteropServices;

namespace Runtime.Backends.Raylib;

/// <summary>
/// While the sound device opens, ALSA's own error printer is switched off: on a machine without a sound card it
/// writes some thirty lines of configuration errors to the terminal before the open fails, which says nothing the
/// game's one line does not. Where the library is not there, nothing is done.
/// </summary>
internal static class QuietAlsa
{
    private const string Library = "libasound.so.2";

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetErrorHandler(IntPtr handler);

    // The printer takes a format and its arguments; this one reads none of them.
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ErrorHandler(IntPtr file, int line, IntPtr function, int error, IntPtr format);

    private static readonly ErrorHandler s_silent = (_, _, _, _, _) => { };
    private static readonly IntPtr s_silentPointer = Marshal.GetFunctionPointerForDelegate(s_silent);

    /// <summary>Runs the action with ALSA's printer off, then gives ALSA its own printer back.</summary>
    public static void Run(Action action)
    {
        SetErrorHandler? set = Find();
        set?.Invoke(s_silentPointer);
        try
        {
            action();
        }
        finally
        {
            set?.Invoke(IntPtr.Zero);
        }
    }

    private static SetErrorHandler? Find()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out IntPtr library))
        {
            return null;
        }

        return NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out IntPtr export)
            ? Marshal.GetDelegateForFunctionPointer<SetErrorHandler>(export)
            : null;
    }
}
