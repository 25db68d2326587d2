using Velmora.Client.Run.Cameras;
using Velmora.Engine.Assets;

namespace Velmora.Client.Shell.Boot;

/// <summary>
/// Runs scene changes and long set-ups behind the loading screen, one at a time in the order queued. A job reports its
/// progress from 0 to 1, which fills its own range of the bar. A job must not await another that it has queued.
/// </summary>
public sealed class Transition(TransitionPopup.Loader transitionPopup)
{
    private readonly Queue<QueuedTask> _taskQueue = [];

    /// <summary>True from the first job of a row until the loading screen starts to hide.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>The key of the last scene that was loaded through here.</summary>
    public string CurrentSceneName { get; private set; } = SceneKeys.PreLoading;

    /// <summary>Queues a job. Its failure fails this task and no other job.</summary>
    public Task ProcessAsync(Func<IProgress<float>, Task> func, float progressMin = 0, float progressMax = 1)
    {
        var outcome = new TaskCompletionSource();
        _taskQueue.Enqueue(new(func, outcome, progressMin, progressMax));
        if (!IsShowing)
            RunQueue().Forget();
        return outcome.Task;
    }

    /// <summary>Queues a job whose failure is only logged.</summary>
    public void Process(Func<IProgress<float>, Task> func, float progressMin = 0, float progressMax = 1) =>
        ProcessAsync(func, progressMin, progressMax).Forget();

    /// <param name="extraBindings">Installed in the new scene's container before the scene's own installers.</param>
    public Task ProcessLoadSceneAsync(
        string sceneName,
        Action<Binder>? extraBindings = null,
        float progressMin = 0,
        float progressMax = 1
    ) => ProcessAsync(progress => ChangeScene(sceneName, extraBindings, progress), progressMin, progressMax);

    /// <inheritdoc cref="ProcessLoadSceneAsync"/>
    public void ProcessLoadScene(
        string sceneName,
        Action<Binder>? extraBindings = null,
        float progressMin = 0,
        float progressMax = 1
    ) => ProcessLoadSceneAsync(sceneName, extraBindings, progressMin, progressMax).Forget();

    private async Task RunQueue()
    {
        IsShowing = true;
        await Wait.Until(() => !transitionPopup.IsShowing);
        transitionPopup.Show(Unit.Default);
        await Wait.Until(() => transitionPopup.IsShowing);
        await Wait.RealSeconds(transitionPopup.Get()!.appearAnimationTime);

        do
        {
            while (_taskQueue.TryDequeue(out var job))
            {
                var run = Run(job);
                await run.ConfigureAwait(
                    ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext
                );

                // The caller resumes inside this line, so a job that it queues next joins the same showing.
                job.Outcome.SetFromTask(run);
            }

            // All that the jobs have just built is young, and the first collection after the loading screen would copy
            // it while the player watches. Aged here, a frame before the screen starts to hide, nobody feels it.
            GC.Collect();
            await Wait.NextFrame();
        } while (_taskQueue.Count > 0);

        transitionPopup.Hide();
        IsShowing = false;
    }

    private async Task Run(QueuedTask job) =>
        await job.Func(
            new ProgressRelay(share =>
                transitionPopup.Get()?.SetValue(float.Lerp(job.ProgressMin, job.ProgressMax, share))
            )
        );

    private async Task ChangeScene(string sceneName, Action<Binder>? extraBindings, IProgress<float> progress)
    {
        // Through the empty scene, so that the old scene's assets are gone before the new ones load.
        var assets = AssetSystem.Current;
        await assets.LoadSceneAsync(SceneKeys.Empty);
        progress.Report(1 / 3f);

        await Wait.NextFrame();
        // Only the first scene change after a quick start can still find the start's compiling going on. Waiting for it
        // here, like the collection below, keeps it out of the frames of the new scene's first popups, and its garbage
        // goes with the old scene's.
        var hasWarmed = CodeWarmer.WaitUntilDone();
        assets.UnloadUnused();
        // The first time, the collector also gives back what the compiling's garbage made it take from the system.
        if (hasWarmed)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        else
            GC.Collect();
        progress.Report(2 / 3f);

        await assets.LoadSceneAsync(sceneName, extraBindings);
        progress.Report(1);
        CurrentSceneName = sceneName;

        // What the new scene queues in its first frame runs behind this loading screen too.
        await Wait.NextFrame();
        await Wait.EndOfFrame();

        // The loading screen keeps the world from being drawn, so the frame that uncovers it, or the first popup's still
        // of it, would otherwise work out all that a first drawing keeps, such as glyphs, and compile its code.
        SceneLoader.Current.SceneContainer.TryResolve<CameraManager>()?.Current?.Rehearse();
    }

    private readonly record struct QueuedTask(
        Func<IProgress<float>, Task> Func,
        TaskCompletionSource Outcome,
        float ProgressMin,
        float ProgressMax
    );
}
