using System.Collections.Concurrent;
using Velmora.Engine.Diagnostics;

namespace Velmora.Engine.Timing;

/// <summary>
/// Brings continuations from workers back to the frame loop. A task completed on the main thread never passes through
/// here: its awaiter sees the same context and resumes at once.
/// </summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();

    public override SynchronizationContext CreateCopy() => this;

    public override void Post(SendOrPostCallback d, object? state)
    {
        _queue.Enqueue((d, state));
    }

    public void RunPosted()
    {
        if (_queue.IsEmpty)
            return;

        // What these callbacks post in turn waits for the next frame, so a yielding loop cannot hold this one.
        for (var left = _queue.Count; left > 0 && _queue.TryDequeue(out var work); left--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (OperationCanceledException) { }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
