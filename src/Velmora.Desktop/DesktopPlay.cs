/*
 * Ties the game's Runtime to the window's frame loop. The constructor creates the runtime, starts
 * the application and collects in one list what must be released later. Step then advances the
 * runtime by the measured time, while BuildFrame and Sounds expose the output of its render and
 * audio systems. A signal only asks the runtime to quit, which shows through QuitRequested.
 * Dispose releases the list in reverse, then the runtime that its entries depend on.
 */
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
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;

namespace Velmora.Desktop;

/// <summary>The game itself as the window's loop plays it, from its start to its end on the game's thread.</summary>
internal sealed class DesktopPlay : ILoopGame
{
    private readonly Runtime _runtime;
    private readonly List<IDisposable> _held = [];
    private readonly RenderSystem _rendering;
    private readonly AudioSystem _audio;
    private long _last;

    public DesktopPlay(
        Device device,
        LaunchOptions options,
        CrashReport report,
        FrameLoop loop,
        GameWindow window,
        ServerStart? serverStart
    )
    {
        _runtime = new Runtime(device, Random.Shared.Next());
        try
        {
            // Subscribed before the application starts, so that a scene loaded during the start
            // also reaches the crash report.
            _held.Add(SceneLoader.Current.Loaded.Subscribe(scene => report.Scene = scene));
            GameApplication.Start(options.ConfigName, options.ServerUrl ?? LocalServer.Url, serverStart);
            var icon = _runtime.System<AssetSystem>().Load<Texture>("AppIcon.texture");
            _held.Add(icon);
            loop.Post(() => window.SetIcon(icon.Asset));
            _held.Add(QuitOn(PosixSignal.SIGINT));
            _held.Add(QuitOn(PosixSignal.SIGTERM));
        }
        catch
        {
            // A constructor that throws leaves its caller no object to dispose, so what was
            // acquired so far is released here.
            Dispose();
            throw;
        }
        _rendering = _runtime.System<RenderSystem>();
        _audio = _runtime.System<AudioSystem>();
        // Taken last, so that the first step does not count the time spent starting up.
        _last = Stopwatch.GetTimestamp();
    }

    public Device Device => _runtime.Device;

    public bool QuitRequested => _runtime.QuitRequested;

    public ReadOnlySpan<SoundCommand> Sounds => _audio.Commands;

    public void Step()
    {
        // One reading ends this interval and begins the next, so time spent inside a step counts
        // too: steps begun at 10.000 s and 10.016 s pass on 0.016 s.
        var now = Stopwatch.GetTimestamp();
        _runtime.Step((float)Stopwatch.GetElapsedTime(_last, now).TotalSeconds);
        _last = now;
    }

    public void BuildFrame(Frame frame) => _rendering.BuildFrame(frame);

    public void Dispose()
    {
        foreach (var held in Enumerable.Reverse(_held))
            held.Dispose();
        _runtime.Dispose();
    }

    /// <summary>Turns a signal into an orderly end, in which the game saves.</summary>
    private PosixSignalRegistration QuitOn(PosixSignal signal) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                // A second signal gets its way, in case the game hangs.
                context.Cancel = !_runtime.QuitRequested;
                // Comes after the check above; otherwise the first signal could see its own
                // request and let the process be terminated without an orderly end.
                _runtime.Quit();
            }
        );
}
