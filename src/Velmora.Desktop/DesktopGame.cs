using Velmora.Desktop.Services;
using Velmora.Desktop.Windowing;
using Velmora.Engine.Assets;
using Velmora.Engine.Diagnostics;
using Velmora.Engine.Platform;
using Velmora.Server;

namespace Velmora.Desktop;

/// <summary>One run of the game in its window, from opening the data folder to the last frame.</summary>
internal static class DesktopGame
{
    /// <returns>The exit code of the process.</returns>
    /// <exception cref="LaunchException">Something that the game needs is not there.</exception>
    public static int Run(LaunchOptions options)
    {
        using var folderLock = new DataFolderLock(options.DataFolder);
        using var log = new LogFile(Device.LogFolderIn(options.DataFolder));
        using var server = options.ServerUrl is null ? new LocalServer(options, PackedContent.Find()) : null;
        var device = new Device(options.DataFolder)
        {
            Opener = SystemOpener.Open,
            ShowNotice = DesktopNotice.Show,
            Web = new Web(server?.CreateHandler() ?? new SocketsHttpHandler()),
        };
        var report = new CrashReport(device, log);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => report.Write(crash.ExceptionObject);

        try
        {
            using var window = new GameWindow();
            window.Attach(device);
            using var loop = new FrameLoop(window);
            loop.LendClipboard(device.Input);
            loop.Start(() => new DesktopPlay(device, options, report, loop, window, server?.Start));
            if (loop.PlayFrame())
                Log.Info("The first frame is on the screen.");

            using var speaker = new Speaker();
            loop.Speaker = speaker;
            while (loop.PlayFrame())
            {
                if (server?.HasFailedUnexpectedly == true)
                    server.ThrowIfFailed();
            }
            loop.End();

            // The game has shown the player why the server could not start; the terminal hears it too.
            server?.ThrowIfFailed();
            return 0;
        }
        catch (Exception exception) when (exception is not (LaunchException or ServerStartException))
        {
            report.Write(exception);
            return 2;
        }
    }
}
