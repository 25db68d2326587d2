/*
 * Add and AddEndOfFrame put a pending wait into one of two lists and hand out its task. ResumeDue
 * and ResumeEndOfFrame go through their list, end what is due by result, cancellation or
 * exception, and then remove the completed waits.
 */
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Timing;

/// <summary>The waits that have not ended yet, resumed in the order in which they began.</summary>
internal sealed class Waits
{
    private readonly List<Pending> _timed = [];
    private readonly List<Pending> _endOfFrame = [];

    public Task Add(Timeline timeline, float seconds, Func<bool>? condition, Entity? owner, CancellationToken cancel)
    {
        // The frame after this one is the earliest end, so a wait of 0 seconds still lasts a
        // frame.
        var wait = new Pending(timeline, timeline.Seconds + seconds, GameTime.Frame + 1, condition, owner, cancel);
        _timed.Add(wait);
        return wait.Task;
    }

    public Task AddEndOfFrame(Entity? owner)
    {
        var wait = new Pending(Runtime.Current.Clock.Real, 0, 0, null, owner, default);
        _endOfFrame.Add(wait);
        return wait.Task;
    }

    public void ResumeDue() => Resume(_timed);

    public void ResumeEndOfFrame() => Resume(_endOfFrame);

    private static void Resume(List<Pending> waits)
    {
        // Ending a wait can run code that adds another; the count taken beforehand leaves that one
        // for the next pass.
        for (int i = 0, count = waits.Count; i < count; i++)
            waits[i].EndIfDue();
        waits.RemoveAll(static wait => wait.Task.IsCompleted);
    }

    private sealed class Pending(
        Timeline timeline,
        double due,
        long firstFrame,
        Func<bool>? condition,
        Entity? owner,
        CancellationToken cancel
    ) : TaskCompletionSource
    {
        public void EndIfDue()
        {
            try
            {
                // Tested first, so that the condition is not called for a destroyed owner.
                if (owner is { IsDestroyed: true } || cancel.IsCancellationRequested)
                    SetCanceled(cancel);
                else if (GameTime.Frame >= firstFrame && timeline.HasReached(due) && condition?.Invoke() != false)
                    SetResult();
            }
            catch (Exception exception)
            {
                // A condition that throws fails its own task, and the other waits still get their
                // turn.
                SetException(exception);
            }
        }
    }
}
