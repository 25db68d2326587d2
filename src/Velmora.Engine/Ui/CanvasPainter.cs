/*
 * Walks a node tree recursively and sends what it finds to a draw list. Paint draws a node's own
 * graphics and inline renderers, then its active children, inside a clip if the node sets one;
 * PaintGraphic places, culls and draws a single graphic. The list's tint and clip are shared by
 * the whole walk, so Paint puts both back before it returns to the siblings.
 */
using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Ui;

/// <summary>Draws the branch of one canvas, parents before children and earlier siblings before later ones.</summary>
internal readonly struct CanvasPainter(DrawList list, Canvas canvas, Matrix4x4 worldToPass, bool inWorld)
{
    // Outlines and shadows reach a little past their rectangle.
    private const float CullingMargin = 40;

    public void Paint(Node node)
    {
        var tint = list.State.Tint;
        var alpha = tint.A;
        Widget? clip = null;
        foreach (var component in node.ComponentSpan)
        {
            // Leaves out the whole branch of a nested canvas that is off or sorts itself. The list
            // is still unchanged here, so nothing needs restoring.
            if (component is Canvas nested && nested != canvas && (!nested.Enabled || nested.OverrideSorting))
                return;
            if (component is CanvasGroup { Enabled: true } group)
                alpha *= group.Alpha;
            else if (component is ClipArea or ScrollView && component.Enabled && !inWorld)
                clip = (Widget)component;
        }
        if (alpha <= 0)
            return;

        // Children start from this alpha, so groups multiply: 0.5 inside 0.5 gives 0.25.
        list.State.Tint = tint.WithAlpha(alpha);
        foreach (var component in node.ComponentSpan)
        {
            if (component is Graphic { IsActiveAndEnabled: true } graphic)
                PaintGraphic(graphic);
            else if (component is Renderer { drawsInline: true, IsActiveAndEnabled: true } renderer)
            {
                list.Transform = node.LocalToWorld * worldToPass;
                renderer.RenderInline(list);
            }
        }

        if (clip is not null)
        {
            // A graphic may have left its carrier's transform behind, while the clip is in this
            // node's units. Pushed only now, it cuts the children but not the node's own graphics.
            list.Transform = node.LocalToWorld * worldToPass;
            list.PushClip(clip.UiRect.LaidOutRect.Min, clip.UiRect.LaidOutRect.Max);
        }
        foreach (var child in node.ChildSpan)
        {
            if (child.ActiveInHierarchy)
                Paint(child);
        }
        if (clip is not null)
            list.PopClip();
        list.State.Tint = tint;
    }

    private void PaintGraphic(Graphic graphic)
    {
        var carrier = graphic.Carrier ?? graphic.UiRect;
        if (!carrier.Node.ActiveInHierarchy)
            return;

        var rect = carrier.LaidOutRect;
        list.Transform = carrier.Node.LocalToWorld * worldToPass;
        var scale = new Vector2(list.Transform.X.Length(), list.Transform.Y.Length());
        // A collapsed axis leaves nothing to see. The margin is added before the transform, so it
        // scales with the graphic.
        if (scale.X * scale.Y == 0 || (!inWorld && IsClippedAway(rect.Inflate(CullingMargin))))
            return;

        var outer = list.State;
        list.State.Tint *= graphic.Tint;
        // The larger scale sets the pixel: scales of 2 and 1 give 0.5 units.
        graphic.Draw(list, rect, pixel: inWorld ? 1.5f : 1 / MathF.Max(scale.X, scale.Y));
        list.State = outer;
    }

    private bool IsClippedAway(Rect rect)
    {
        var (bounds, clip) = (UiRect.Transformed(rect, list.Transform), list.Clip);
        return bounds.XMax < clip.Left || bounds.X > clip.Right || bounds.YMax < clip.Bottom || bounds.Y > clip.Top;
    }
}
