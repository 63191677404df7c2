using System.ComponentModel;
using System.Diagnostics;
using Runtime.Logging;

namespace Runtime.Platform;

/// <summary>Hands an address to the desktop's opener program, without a shell, so the address is never read as a command.</summary>
internal static class DesktopBrowser
{
    public static void Open(Uri address)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using Process? process = Process.Start(start);
        }
        catch (Win32Exception fault)
        {
            Log.Warning("could not start the browser: " + fault.Message);
        }
        catch (InvalidOperationException fault)
        {
            Log.Warning("could not start the browser: " + fault.Message);
        }
    }
}
