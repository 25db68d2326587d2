using System.Runtime.CompilerServices;
using R3;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Reactive;

/// <summary>Joins streams to tasks and to the life of scene objects.</summary>
public static class StreamExtensions
{
    /// <summary>Awaiting a stream subscribes to it and gives its last value as soon as it completes.</summary>
    public static TaskAwaiter<T> GetAwaiter<T>(this Observable<T> stream) => stream.LastAsync().GetAwaiter();

    public static Observable<T> TakeUntilDestroyed<T>(this Observable<T> stream, Entity owner) =>
        stream.TakeUntil(owner.WhenDestroyed);

    public static Observable<T> TakeUntilDisabled<T>(this Observable<T> stream, Entity owner) =>
        stream.TakeUntil(owner.WhenDisabled.Merge(owner.WhenDestroyed));

    /// <summary>Starts a flow for every value, without waiting for the one before. Failures go to the log.</summary>
    public static IDisposable SubscribeTask<T>(this Observable<T> stream, Func<T, Task> flow) =>
        stream.Subscribe(flow, static (value, start) => start(value).Forget());
}
