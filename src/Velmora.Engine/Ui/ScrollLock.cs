using Velmora.Engine.Scenes;

namespace Velmora.Engine.Ui;

/// <summary>Keeps drags and the wheel over its node from reaching a scroll view above it.</summary>
public sealed class ScrollLock : Component, IDragHandler
{
    public void OnDrag(PointerEvent pointer) { }
}
