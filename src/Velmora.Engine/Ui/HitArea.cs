using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Ui;

/// <summary>An invisible graphic that stops presses and hands them to the handlers on or above its node.</summary>
public class HitArea : Graphic
{
    public HitArea() => CatchesPointer = true;

    protected internal override void Draw(DrawList list, Rect rect, float pixel) { }
}
