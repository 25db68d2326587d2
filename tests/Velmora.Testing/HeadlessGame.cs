using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using Velmora.Client.Data;
using Velmora.Client.Shell.Boot;
using Velmora.Core.Data;
using Velmora.Engine;
using Velmora.Engine.Assets;
using Velmora.Engine.Containers;
using Velmora.Engine.Platform;
using Velmora.Engine.Scenes;
using Velmora.Server;
using Velmora.Testing.Server;

namespace Velmora.Testing;

/// <summary>
/// The real game without a window, on a temporary profile and a clock that moves only when it is stepped. Work on other
/// threads finishes between two frames, so a run does not depend on the speed of the machine. An error in the log that
/// was not allowed fails the step in which it appears. Drive it from one thread, without awaiting.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    private const float DefaultPatience = 30;

    /// <summary>Real time, and only there so that a hang ends in a message.</summary>
    private static readonly TimeSpan LongestWork = TimeSpan.FromMinutes(2);

    private readonly string _folder;
    private readonly TimeProvider _outerClock = TimeUtils.Clock;
    private readonly GameSetup _setup;
    private readonly GameServer? _server;
    private Runtime? _runtime;

    public HeadlessGame(GameSetup? setup = null)
    {
        _setup = setup ?? new GameSetup();
        _folder = _setup.Folder ?? Directory.CreateTempSubdirectory("velmora-").FullName;
        TimeUtils.Clock = Clock = new ManualClock(_setup.StartTime);
        try
        {
            _server = _setup.StartsGame || _setup.HasServer ? StartServer() : null;
            Launch();
        }
        catch
        {
            Close();
            throw;
        }
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    /// <summary>The date and time of both client and server. Frames advance it, and a test may set it.</summary>
    public ManualClock Clock { get; }

    /// <summary>While set, frames pass but the date does not.</summary>
    public bool IsClockStopped { get; set; }

    public LogWatch Log { get; } = new();

    /// <summary>The web and mail addresses that the game has asked the system to open.</summary>
    public List<Uri> OpenedUrls { get; } = [];

    /// <summary>The titles of the desktop notices so far.</summary>
    public List<string> ShownNotices { get; } = [];

    public string DataFolder => Path.Combine(_folder, "Client");

    public string ServerFolder => Path.Combine(_folder, "Server");

    public Runtime Runtime => _runtime ?? throw new ObjectDisposedException(nameof(HeadlessGame));

    public Device Device => Runtime.Device;

    /// <summary>A service of the loaded scene, or of the application.</summary>
    public T Resolve<T>()
        where T : class
    {
        // The test runner claims the thread after a fixture is built, and the caller may now start a flow that awaits.
        Runtime.Enter();
        return SceneLoader.Current.SceneContainer.Resolve<T>();
    }

    /// <summary>A way to the game's server that passes the game by, as another device would.</summary>
    public ApiClient NewApiClient() =>
        new(new HttpClient(_server!.CreateHandler()) { BaseAddress = new Uri(_server.Url) });

    /// <summary>Puts an injected copy of a template into the scene. The address may leave out ".prefab".</summary>
    public Node Spawn(string address, Placement placement = default)
    {
        var template = AssetSystem.Current.Library.Get<Node>(Addresses.WithSuffix(address, Addresses.Template));
        return SceneLoader.Current.SceneContainer.Instantiate(template, placement);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (!Runtime.System<Workers>().WaitUntilIdle(LongestWork))
                throw new GameFailedException("Work on another thread never finished.");

            if (!IsClockStopped)
                Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            var start = Stopwatch.GetTimestamp();
            Runtime.Step(FrameSeconds);
            _setup.AfterFrame?.Invoke(Stopwatch.GetElapsedTime(start));
            Log.ThrowOnNewError();
            Stepped?.Invoke();
        }
    }

    /// <summary>Plays on for a while.</summary>
    public void Advance(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>Steps until the condition holds, and fails when it has not within so many seconds of the game's clock.</summary>
    public void WaitUntil(
        Func<bool> condition,
        float seconds = DefaultPatience,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var framesLeft = (int)(seconds / FrameSeconds); !condition(); framesLeft--)
        {
            if (framesLeft <= 0)
                throw new GameFailedException(
                    $"Waited {seconds} s in scene '{SceneLoader.Current.SceneName}' for {what}."
                );
            Step();
        }
    }

    /// <summary>Steps until an active component of the type is in the scene.</summary>
    public T WaitFor<T>(float seconds = DefaultPatience)
        where T : class
    {
        WaitUntil(() => Scene.FindComponent<T>() is not null, seconds, typeof(T).Name);
        return Scene.FindComponent<T>()!;
    }

    /// <summary>Steps until an active node of that name, or at that path, is in the scene.</summary>
    public Node WaitFor(string path, float seconds = DefaultPatience)
    {
        WaitUntil(() => Scene.Find(path) is not null, seconds, path);
        return Scene.Find(path)!;
    }

    /// <summary>Steps until the task has ended, and throws what it threw.</summary>
    public void Run(
        Task task,
        float seconds = DefaultPatience,
        [CallerArgumentExpression(nameof(task))] string what = ""
    )
    {
        WaitUntil(() => task.IsCompleted, seconds, what);
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Run(Task, float, string)"/>
    public T Run<T>(
        Task<T> task,
        float seconds = DefaultPatience,
        [CallerArgumentExpression(nameof(task))] string what = ""
    )
    {
        Run((Task)task, seconds, what);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Quits the game and starts it again on the same profile and server.</summary>
    /// <param name="whileClosed">Runs in between, for instance to move the clock or damage a file.</param>
    public void Restart(Action? whileClosed = null)
    {
        Quit();
        whileClosed?.Invoke();
        Launch();
    }

    public void Dispose()
    {
        Close();
        Log.ThrowOnNewError();
    }

    private GameServer StartServer()
    {
        var options = new ServerOptions
        {
            DataDirectory = ServerFolder,
            ContentDirectory = PackedContent.Find(),
            Listen = false,
            AllowDebugging = true,
            Seed = _setup.Seed,
            OnError = Engine.Diagnostics.Log.Exception,
        };
        return GameServer.StartAsync(_setup.AdjustServer(options)).GetAwaiter().GetResult();
    }

    private void Launch()
    {
        Directory.CreateDirectory(DataFolder);
        var device = new Device(DataFolder)
        {
            Language = CultureInfo.GetCultureInfo("en"),
            Opener = OpenedUrls.Add,
            ShowNotice = (title, _) => ShownNotices.Add(title),
            Web = new Web(_setup.Network(_server?.CreateHandler() ?? new SocketsHttpHandler())),
        };
        var clipboard = "";
        device.Input.ReadClipboard = () => clipboard;
        device.Input.WriteClipboard = text => clipboard = text;
        device.Display.Size = _setup.ScreenSize;
        _runtime = new Runtime(device, _setup.Seed);
        MathExtensions.Rnd = new SeededRandom(_setup.Seed);
        if (_setup.StartsGame && _server is not null)
        {
            if (_setup.HasBundles)
                AssetSystem.Current.CacheFolder = Path.Combine(PackedContent.Find(), PackedContent.Remote);
            GameApplication.Start(
                _setup.ConfigName,
                _server.Url,
                _setup.ServerFailure is null ? null : new(Task.FromResult<string?>(_setup.ServerFailure))
            );
            if (_setup.Language is { } language)
                Resolve<SettingModel>().Language.Value = language;
            return;
        }

        AssetSystem.Current.MountPackedRemote();
        SceneLoader.Current.StartApplication(_ => { });
    }

    private void Quit()
    {
        _runtime?.Dispose();
        _runtime = null;
    }

    private void Close()
    {
        try
        {
            Quit();
            _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
        finally
        {
            Log.Dispose();
            TimeUtils.Clock = _outerClock;
            if (_setup.Folder is null && Directory.Exists(_folder))
                Directory.Delete(_folder, recursive: true);
        }
    }
}
