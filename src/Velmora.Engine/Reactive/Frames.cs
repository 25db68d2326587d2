using R3;

namespace Velmora.Engine.Reactive;

/// <summary>The per-frame streams. Subscribers are called in the order in which they subscribed, also while game time stands still.</summary>
public static class Frames
{
    public static Observable<Unit> Update => Observable.EveryUpdate(Runtime.Current.UpdateFrames);
    public static Observable<Unit> FixedStep => Observable.EveryUpdate(Runtime.Current.FixedFrames);
    public static Observable<Unit> LateUpdate => Observable.EveryUpdate(Runtime.Current.LateFrames);

    /// <summary>For frame operators that should deliver at the late update.</summary>
    public static FrameProvider LateProvider => Runtime.Current.LateFrames;

    /// <summary>How many subscriptions the frame loop drives; a count that keeps growing is a leak.</summary>
    public static int SubscriptionCount =>
        Runtime.Current.UpdateFrames.Count + Runtime.Current.FixedFrames.Count + Runtime.Current.LateFrames.Count;
}
