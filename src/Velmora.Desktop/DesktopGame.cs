using System.Diagnostics;
using System.Runtime.InteropServices;
using R3;
using Velmora.Client.Shell.Boot;
using Velmora.Desktop.Services;
using Velmora.Desktop.Windowing;
using Velmora.Engine;
using Velmora.Engine.Assets;
using Velmora.Engine.Audio;
using Velmora.Engine.Containers;
using Velmora.Engine.Diagnostics;
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;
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
            using var runtime = new Runtime(device, Random.Shared.Next());
            using var sceneWatch = SceneLoader.Current.Loaded.Subscribe(scene => report.Scene = scene);
            GameApplication.Start(options.ConfigName, options.ServerUrl ?? LocalServer.Url);
            using var icon = runtime.System<AssetSystem>().Load<Texture>("AppIcon.texture");
            window.SetIcon(icon.Asset);
            Play(runtime, window, server);
            return 0;
        }
        catch (Exception exception) when (exception is not (LaunchException or ServerStartException))
        {
            report.Write(exception);
            return 2;
        }
    }

    private static void Play(Runtime runtime, GameWindow window, LocalServer? server)
    {
        using var interrupt = QuitOn(PosixSignal.SIGINT, runtime);
        using var termination = QuitOn(PosixSignal.SIGTERM, runtime);
        var rendering = runtime.System<RenderSystem>();
        var audio = runtime.System<AudioSystem>();
        window.Exchange(runtime.Device);
        window.Present(rendering.BuildFrame());
        Log.Info("The first frame is on the screen.");

        using var speaker = new Speaker();
        var last = Stopwatch.GetTimestamp();
        while (!runtime.QuitRequested && !window.CloseRequested)
        {
            server?.ThrowIfFailed();
            window.Exchange(runtime.Device);
            var now = Stopwatch.GetTimestamp();
            runtime.Step((float)Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
            speaker.Play(audio.Commands);
            window.Present(rendering.BuildFrame());
        }
    }

    /// <summary>Turns a signal into an orderly end, in which the game saves.</summary>
    private static PosixSignalRegistration QuitOn(PosixSignal signal, Runtime runtime) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                // A second signal gets its way, in case the game hangs.
                context.Cancel = !runtime.QuitRequested;
                runtime.Quit();
            }
        );
}
