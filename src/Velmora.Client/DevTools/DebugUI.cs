namespace Velmora.Client.DevTools;

/// <summary>The developer's overlay, bound only in builds that allow debugging.</summary>
public sealed class DebugUI : Component
{
    public readonly Subject<Unit> whenOpenDebugPopup = new();

    public Observable<Unit> WhenOpenDebugPopup => whenOpenDebugPopup;
}
