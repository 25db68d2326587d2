using Velmora.Engine.Diagnostics;

namespace Velmora.Engine.Timing;

/// <summary>For flows that nobody awaits.</summary>
public static class TaskExtensions
{
    /// <summary>Lets a task run on by itself. Its failure is logged; its cancellation is a normal end.</summary>
    public static async void Forget(this Task task)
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
