using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Velmora.Engine.Diagnostics;

namespace Velmora.Desktop.Services;

/// <summary>
/// Holds off the screen saver and the display's sleep while the game asks for it. Each system has its own way; where
/// that way is missing, the screen sleeps as usual and a warning says why, once.
/// </summary>
internal sealed partial class ScreenSleep : IDisposable
{
    private const uint Continuous = 0x80000000;
    private const uint DisplayRequired = 0x00000002;

    /// <summary>Well inside the shortest idle time that a desktop offers, which is a minute.</summary>
    private static readonly TimeSpan ResetInterval = TimeSpan.FromSeconds(30);

    private Process? _macHold;
    private bool _isHeld;
    private bool _isMissing;
    private long _lastReset;

    /// <summary>Called for every frame: a free desktop is only told of activity, so it is told again and again.</summary>
    public void Keep(bool on)
    {
        if (on && !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS())
            ResetIdleTime();
        if (on == _isHeld)
            return;
        _isHeld = on;

        if (OperatingSystem.IsWindows())
            SetThreadExecutionState(on ? Continuous | DisplayRequired : Continuous);
        else if (OperatingSystem.IsMacOS())
            HoldOnMac(on);
    }

    public void Dispose() => Keep(false);

    private void ResetIdleTime()
    {
        if (_isMissing || (_lastReset != 0 && Stopwatch.GetElapsedTime(_lastReset) < ResetInterval))
            return;
        _lastReset = Stopwatch.GetTimestamp();
        Run("xdg-screensaver", "reset")?.Dispose();
    }

    // The hold lasts as long as the helper runs, and the helper ends with this process at the latest.
    private void HoldOnMac(bool on)
    {
        if (on)
        {
            _macHold = _isMissing ? null : Run("caffeinate", "-d", "-w", Environment.ProcessId.ToString());
            return;
        }
        _macHold?.Kill();
        _macHold?.Dispose();
        _macHold = null;
    }

    private Process? Run(string program, params string[] arguments)
    {
        try
        {
            return Process.Start(new ProcessStartInfo(program, arguments) { UseShellExecute = false });
        }
        catch (Win32Exception exception)
        {
            _isMissing = true;
            Log.Warning($"The screen may go to sleep during play, since {program} did not run: {exception.Message}");
            return null;
        }
    }

    [LibraryImport("kernel32.dll")]
    private static partial uint SetThreadExecutionState(uint flags);
}
