/*
 * Starts a helper program chosen by system, PowerShell, osascript or notify-send, and returns
 * without waiting for it. A helper that cannot be started costs a log warning, while one that
 * starts and then fails goes unnoticed.
 */
using System.ComponentModel;
using System.Diagnostics;
using Velmora.Engine.Diagnostics;

namespace Velmora.Desktop.Services;

/// <summary>Shows a notice through the desktop's own program for it. The texts are only ever data, never part of a script.</summary>
internal static class DesktopNotice
{
    private const string MacScript =
        "on run argv\ndisplay notification (item 2 of argv) with title (item 1 of argv)\nend run";

    /// <summary>
    /// The icon owns the balloon, so the script sleeps 8 seconds, matching the 8000 milliseconds
    /// asked for, before it disposes of the icon.
    /// </summary>
    private const string WindowsScript =
        "Add-Type -AssemblyName System.Windows.Forms, System.Drawing; $n = New-Object Windows.Forms.NotifyIcon; "
        + "$n.Icon = [Drawing.SystemIcons]::Information; $n.Visible = $true; "
        + "$n.ShowBalloonTip(8000, $env:NOTICE_TITLE, $env:NOTICE_BODY, 'None'); Start-Sleep 8; $n.Dispose()";

    public static void Show(string title, string body)
    {
        // The double dash ends the options, so a title such as -5 is still read as text.
        var start =
            OperatingSystem.IsWindows()
                ? new ProcessStartInfo("powershell", ["-NoProfile", "-Command", WindowsScript])
                {
                    CreateNoWindow = true,
                    Environment = { ["NOTICE_TITLE"] = title, ["NOTICE_BODY"] = body },
                }
            : OperatingSystem.IsMacOS() ? new ProcessStartInfo("osascript", ["-e", MacScript, "--", title, body])
            : new ProcessStartInfo("notify-send", ["--app-name=Velmora", "--", title, body]);
        try
        {
            Process.Start(start)?.Dispose();
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"Nothing on this system shows notices: {exception.Message}");
        }
    }
}
