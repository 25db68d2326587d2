/*
 * Republishes the down, up and click calls that reach its node as three R3 streams, until the
 * widget is destroyed.
 */
using R3;

namespace Velmora.Engine.Ui;

/// <summary>Makes any rectangle pressable and tells of its presses as streams.</summary>
public sealed class PointerReceiver : Widget, IPressHandler, IClickHandler
{
    private readonly Subject<PointerEvent> _down = new();
    private readonly Subject<PointerEvent> _up = new();
    private readonly Subject<PointerEvent> _clicked = new();

    public Observable<PointerEvent> WhenDown => _down;
    public Observable<PointerEvent> WhenUp => _up;
    public Observable<PointerEvent> WhenClicked => _clicked;

    void IPressHandler.OnPointerDown(PointerEvent pointer) => _down.OnNext(pointer);

    void IPressHandler.OnPointerUp(PointerEvent pointer) => _up.OnNext(pointer);

    void IClickHandler.OnClick(PointerEvent pointer) => _clicked.OnNext(pointer);

    /// <summary>
    /// Completing the subjects tells subscribers that the streams have ended; an R3 subject passes
    /// on no values after that.
    /// </summary>
    protected override void OnDestroyed()
    {
        _down.OnCompleted();
        _up.OnCompleted();
        _clicked.OnCompleted();
    }
}
