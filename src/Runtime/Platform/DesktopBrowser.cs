using System.ComponentModel;
using System.Diagnostics;
using Runtime.Logging;

namespace Runtime.Platform;

/// <summary>Hands an address to the desktop's opener program, without a shell, so the address is never read as a command.</summary>
internal static class DesktopBrowser
{
    /// <summary>False when the opener program could not be started.</summary>
    public static bool Open(Uri address)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using Process? process = Process.Start(start);
            return process is not null;
        }
        catch (Win32Exception fault)
        {
            Log.Warning("could not start the browser: " + fault.Message);
            return false;
        }
        catch (InvalidOperationException fault)
        {
            Log.Warning("could not start the browser: " + fault.Message);
            return false;
        }
    }
}
