using Velmora.Engine.Diagnostics;

namespace Velmora.Engine.Timing;

/// <summary>For flows that nobody awaits.</summary>
public static class TaskExtensions
{
    /// <summary>Lets a task run on by itself. Its failure is logged; its cancellation is a normal end.</summary>
    public static void Forget(this Task task) => _ = LogFailure(task);

    // Not async void: a test runner would wait for ever for a flow that its test left unfinished.
    private static async Task LogFailure(Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException) { }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
