using R3;

namespace Velmora.Engine.Reactive;

/// <summary>The per-frame stream. Subscribers are called in the order in which they subscribed, also while game time stands still.</summary>
public static class Frames
{
    public static Observable<Unit> Update => Observable.EveryUpdate(Runtime.Current.UpdateFrames);

    /// <summary>How many subscriptions the frame loop drives; a count that keeps growing is a leak.</summary>
    public static int SubscriptionCount => Runtime.Current.UpdateFrames.Count;
}
