using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Ui;

/// <summary>Darkens its rectangle and stops presses, except where its cut-out masks are.</summary>
public sealed class Shade : Graphic
{
    /// <summary>The hole that can be seen through.</summary>
    public CutOutMask? spotlight;

    /// <summary>The hole that can be pressed through.</summary>
    public CutOutMask? opening;

    public float softness = 24;

    public Shade() => CatchesPointer = true;

    protected internal override void Draw(DrawList list, Rect rect, float pixel)
    {
        if (spotlight is { IsOpen: true })
            new ShapePainter(list, pixel).FillAround(
                rect,
                new(spotlight.UiRect.BoundsIn(Node), spotlight.radius),
                softness,
                Color
            );
        else
            list.AddRectangle(rect.Min, rect.Max, Color);
    }

    protected internal override bool Catches(Vector2 screen) =>
        CatchesPointer && !(opening is { IsOpen: true } && opening.UiRect.ContainsScreenPoint(screen));
}
