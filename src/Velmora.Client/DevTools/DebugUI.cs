/*
 * Offers one signal for opening a debug panel, raised by the button or the space key, and a switch
 * for the frame counter that is kept in the device's preferences. Other screens subscribe to the
 * signal, and DebugPopup flips the switch.
 */
using Velmora.Engine.Platform;

namespace Velmora.Client.DevTools;

/// <summary>The developer's overlay, bound only in builds that allow debugging. Each screen decides what it opens.</summary>
[AutoMapping]
public sealed class DebugUI : BwUI
{
    public const string Address = "UI/DebugUI.prefab";

    private const string PKEY_SHOW_FPS = "ShowFps";

    public readonly ReactiveProperty<bool> ShowFpsCounter = new();

    public Button BTN_DebugPopup = null!;
    public Node OBJ_FpsCounter = null!;

    private readonly Subject<Unit> _whenOpenDebugPopup = new();

    public Observable<Unit> WhenOpenDebugPopup => _whenOpenDebugPopup;

    protected override void OnFirstFrame()
    {
        // The stored value is read before subscribing, because a subscription fires at once and
        // would otherwise save the default false over it. With nothing stored, the counter is
        // shown.
        var preferences = Device.Current.Preferences;
        ShowFpsCounter.Value = preferences.GetInt(PKEY_SHOW_FPS, 1) != 0;
        ShowFpsCounter.Subscribe(show => preferences.SetInt(PKEY_SHOW_FPS, show ? 1 : 0)).AddTo(this);
        ShowFpsCounter.SubscribeToActive(OBJ_FpsCounter).AddTo(this);
        BTN_DebugPopup.WhenClicked.Subscribe(_whenOpenDebugPopup.OnNext).AddTo(this);
    }

    protected override void OnUpdate()
    {
        if (Device.Current.Input is { IsTyping: false } input && input.WentDown(Key.Space))
            _whenOpenDebugPopup.OnNext(Unit.Default);
    }
}
