/*
 * Gathers the version, system, current scene, device keys and recent log lines into one text, and
 * writes it to a file named after the local time. The error stream tells where the file is, or
 * carries the report itself.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Velmora.Engine.Platform;

namespace Velmora.Desktop.Services;

/// <summary>Leaves a file in the log folder that tells what the game was doing when it crashed.</summary>
internal sealed class CrashReport(Device device, LogFile log)
{
    /// <summary>
    /// Holds "none" until a scene is set; the report shows the value at the time of the crash.
    /// </summary>
    public string Scene { get; set; } = "none";

    public void Write(object failure)
    {
        var name = string.Create(CultureInfo.InvariantCulture, $"crash-{DateTime.Now:yyyyMMdd-HHmmss}.txt");
        var path = Path.Combine(device.LogFolder, name);
        // Built before the attempt to write, so that the fallback prints the same lines. Sorted
        // keys keep reports comparable.
        string[] lines =
        [
            $"Version: {typeof(CrashReport).Assembly.GetName().Version?.ToString(3)}",
            $"System: {RuntimeInformation.OSDescription}, {RuntimeInformation.FrameworkDescription}",
            $"Scene: {Scene}",
            .. device.CrashKeys.OrderBy(key => key.Key).Select(key => $"{key.Key}: {key.Value}"),
            "",
            $"{failure}",
            "",
            "Recent log:",
            .. log.RecentLines,
        ];
        try
        {
            File.WriteAllLines(path, lines);
            Console.Error.WriteLine($"Velmora has crashed; the report is in {path}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Velmora has crashed, and could not write its report to {path}:");
            Console.Error.WriteLine(string.Join(Environment.NewLine, lines));
        }
    }
}
