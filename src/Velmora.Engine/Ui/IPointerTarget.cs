namespace Velmora.Engine.Ui;

/// <summary>
/// A component that makes the rectangle of its node catch the pointer. An event goes to the nearest node, from the one
/// that was hit upwards, that has a handler for it, and there to every such handler.
/// </summary>
public interface IPointerTarget
{
    bool CatchesPointer => true;
}
