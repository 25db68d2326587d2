namespace Velmora.Engine.Platform;

/// <summary>
/// Runs work off the main thread. Its result is handed back at the start of a frame, and a host with a manual clock can
/// let all work finish between two frames, so that a test does not depend on the speed of the machine.
/// </summary>
public sealed class Workers : EngineSystem
{
    private readonly object _gate = new();
    private int _running;

    public static Task Run(Action work) =>
        Run(() =>
        {
            work();
            return Task.FromResult(true);
        });

    public static Task<T> Run<T>(Func<Task<T>> work) => Runtime.Current.System<Workers>().Start(work);

    /// <summary>Blocks until no work is running; false when the time ran out first.</summary>
    public bool WaitUntilIdle(TimeSpan timeout)
    {
        lock (_gate)
            return _running == 0 || Monitor.Wait(_gate, timeout);
    }

    /// <summary>A save that is being written gets the time to finish.</summary>
    public override void Dispose() => WaitUntilIdle(TimeSpan.FromSeconds(2));

    private Task<T> Start<T>(Func<Task<T>> work)
    {
        var runtime = Runtime.Current;
        var outcome = new TaskCompletionSource<T>();
        lock (_gate)
            _running++;

        Task.Run(work)
            .ContinueWith(
                finished =>
                {
                    runtime.Post(() => outcome.SetFromTask(finished));
                    lock (_gate)
                    {
                        if (--_running == 0)
                            Monitor.PulseAll(_gate);
                    }
                },
                TaskScheduler.Default
            );
        return outcome.Task;
    }
}
