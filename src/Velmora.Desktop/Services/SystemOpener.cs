/*
 * Starts the system's opener with the address as its last argument and does not wait for it; a
 * missing opener only costs a log warning.
 */
using System.ComponentModel;
using System.Diagnostics;
using Velmora.Engine.Diagnostics;

namespace Velmora.Desktop.Services;

/// <summary>Hands a web or mail address to the program that the system has for it.</summary>
internal static class SystemOpener
{
    public static void Open(Uri address)
    {
        var start =
            OperatingSystem.IsWindows() ? new ProcessStartInfo("rundll32", ["url.dll,FileProtocolHandler"])
            : OperatingSystem.IsMacOS() ? new ProcessStartInfo("open")
            : new ProcessStartInfo("xdg-open");
        // The address must be absolute, as AbsoluteUri throws InvalidOperationException for a
        // relative one.
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            Process.Start(start)?.Dispose();
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"Nothing on this system opens {address.Scheme} addresses: {exception.Message}");
        }
    }
}
