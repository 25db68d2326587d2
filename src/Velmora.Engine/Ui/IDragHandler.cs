namespace Velmora.Engine.Ui;

/// <summary>Follows a pointer that moves while it is down.</summary>
public interface IDragHandler : IPointerTarget
{
    /// <summary>Skips the short distance within which a press still counts as a tap, as a joystick or a slider wants.</summary>
    bool DragsAtOnce => false;

    /// <summary>Declining passes the drag on upwards, as a list does with one that runs across it.</summary>
    bool AcceptsDrag(PointerEvent pointer) => true;

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}
