using Velmora.Engine.Scenes;

namespace Velmora.Engine.Timing;

/// <summary>
/// Waits on the frame loop. A wait with an owner is cancelled when the owner is destroyed, so the code after it never
/// runs on a dead object; <see cref="TaskExtensions.Forget"/> takes that as a normal end.
/// </summary>
public static class Wait
{
    public static Task NextFrame(Entity? owner = null, CancellationToken cancel = default) =>
        Seconds(0f, owner, cancel);

    /// <summary>Resumes after this frame's late update, just before destruction lands.</summary>
    public static Task EndOfFrame(Entity? owner = null) => Runtime.Current.Waits.AddEndOfFrame(owner);

    /// <summary>Waits for game time, and for one frame at least.</summary>
    public static Task Seconds(float seconds, Entity? owner = null, CancellationToken cancel = default) =>
        Runtime.Current.Waits.Add(Runtime.Current.Clock.Game, seconds, null, owner, cancel);

    /// <summary>Waits for real time, and for one frame at least.</summary>
    public static Task RealSeconds(float seconds, Entity? owner = null, CancellationToken cancel = default) =>
        Runtime.Current.Waits.Add(Runtime.Current.Clock.Real, seconds, null, owner, cancel);

    /// <summary>Checks now and then once a frame.</summary>
    public static Task Until(Func<bool> condition, Entity? owner = null, CancellationToken cancel = default) =>
        owner is not { IsDestroyed: true } && !cancel.IsCancellationRequested && condition()
            ? Task.CompletedTask
            : Runtime.Current.Waits.Add(Runtime.Current.Clock.Real, 0f, condition, owner, cancel);
}
