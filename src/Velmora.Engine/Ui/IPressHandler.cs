namespace Velmora.Engine.Ui;

/// <summary>Hears of a pointer going down on its node, and of that pointer's release wherever it happens.</summary>
public interface IPressHandler : IPointerTarget
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>Also called, with no click target, when the press turns into a drag of something else.</summary>
    void OnPointerUp(PointerEvent pointer) { }
}
