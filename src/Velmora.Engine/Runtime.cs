using R3;
using Velmora.Engine.Diagnostics;
using Velmora.Engine.Platform;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;

namespace Velmora.Engine;

/// <summary>
/// The running engine. A host makes one, feeds its input and calls <see cref="Step"/> once a frame, always from the
/// same thread. There is one at a time in a process, so that game code can reach time and the scene without plumbing.
/// </summary>
public sealed class Runtime : IDisposable
{
    private static Runtime? s_current;

    private readonly Dictionary<Type, EngineSystem> _systemsByType = [];
    private readonly MainThreadContext _context = new();
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly Subject<Unit> _quitting = new();
    private EngineSystem[] _systems = [];

    public Runtime(Device device, int seed)
    {
        if (s_current is not null)
            throw new InvalidOperationException("Another runtime is still running.");

        s_current = this;
        Device = device;
        Random = new Random(seed);
        Enter();
        ObservableSystem.DefaultFrameProvider = UpdateFrames;
        ObservableSystem.DefaultTimeProvider = Clock.Game;
        ObservableSystem.RegisterUnhandledExceptionHandler(Log.Exception);
    }

    public static Runtime Current => s_current ?? throw new InvalidOperationException("No runtime is running.");

    public static bool IsRunning => s_current is not null;

    public Device Device { get; }

    /// <summary>The host ends its loop when this is set.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Fires once, while everything is still alive.</summary>
    public Observable<Unit> Quitting => _quitting;

    internal Random Random { get; }
    internal Clock Clock { get; } = new();
    internal Waits Waits { get; } = new();
    internal SceneGraph Graph { get; } = new();
    internal ComponentSteps Steps { get; } = new();
    internal FrameStream UpdateFrames { get; } = new();

    public T System<T>()
        where T : EngineSystem, new()
    {
        if (_systemsByType.TryGetValue(typeof(T), out var known))
            return (T)known;

        var system = new T();
        _systemsByType[typeof(T)] = system;

        // A new array, because a phase may be walking the old one.
        _systems = [.. _systems.Append(system).OrderBy(each => each.Order)];
        return system;
    }

    /// <summary>Runs an action on the main thread at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action action) => _context.Post(static state => ((Action)state!)(), action);

    /// <summary>Makes what this thread awaits resume in the frame loop, should something else have claimed the thread.</summary>
    public void Enter() => SynchronizationContext.SetSynchronizationContext(_context);

    public void Quit() => QuitRequested = true;

    /// <summary>Advances the game by one frame that took the given real time.</summary>
    public void Step(float realSeconds)
    {
        Enter();
        Clock.Advance(realSeconds);
        Device.Input.BeginFrame();
        _context.RunPosted();
        RunSystems(static system => system.BeginFrame());

        while (Clock.BeginFixedStep())
        {
            Steps.Run(StepKind.FixedStep);
            RunSystems(static system => system.FixedStep());
        }

        Steps.Run(StepKind.Update);
        UpdateFrames.Run();
        Graph.DestroyOverdue(Clock.Game);
        Clock.FireTimers();
        Waits.ResumeDue();
        RunSystems(static system => system.Update());

        Steps.Run(StepKind.LateUpdate);
        RunSystems(static system => system.LateUpdate());

        Steps.Run(StepKind.EndOfFrame);
        Waits.ResumeEndOfFrame();
        Graph.DestroyPending();
        RunSystems(static system => system.EndFrame());
    }

    public void Dispose()
    {
        if (s_current != this)
            return;

        try
        {
            _quitting.OnNext(Unit.Default);
            Graph.DestroyRoots(includeKept: true);
            foreach (var system in Enumerable.Reverse(_systems))
                system.Dispose();
            Device.Dispose();
        }
        finally
        {
            s_current = null;
            SynchronizationContext.SetSynchronizationContext(_outerContext);
        }
    }

    private void RunSystems(Action<EngineSystem> phase)
    {
        foreach (var system in _systems)
        {
            try
            {
                phase(system);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
