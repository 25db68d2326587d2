using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Rendering;

/// <summary>
/// A component that draws. With no canvas above it the camera draws it in the world. Below a canvas it is drawn on the
/// screen, in between the canvases by its layer and order; while those are unset it comes right after its own canvas.
/// </summary>
public abstract class Renderer : Component, IDrawable
{
    public SortingLayer sortingLayer;
    public int sortingOrder;
    public Color tint = Color.White;

    /// <summary>Paints the renderer over in this colour, by the share given in its alpha.</summary>
    public Color flash;

    /// <summary>From 0, whole, to 1, gone.</summary>
    public float dissolve;

    public bool castsShadow = true;

    /// <summary>The radius of the soft shadow on the ground below it, in its own units; 0 for none.</summary>
    public float shadowRadius;

    /// <summary>Lets the canvas draw it in its place among the widgets, clipped and faded like them.</summary>
    public bool drawsInline;

    private RenderSystem? _system;
    private IRendererHost? _host;
    private bool _isHostKnown;

    DrawPass IDrawable.Pass
    {
        get
        {
            if (IsBlank)
                return DrawPass.None;

            // The render system asks for the pass first, once a frame. Renderers are often moved under a canvas, and
            // their node tells them so.
            if (!_isHostKnown)
            {
                _host = GetComponentInParent<IRendererHost>();
                _isHostKnown = true;
            }
            if (_host is null)
                return WorldPass;
            return drawsInline ? DrawPass.None : _host.Pass;
        }
    }

    SortingLayer IDrawable.SortingLayer =>
        sortingLayer == SortingLayer.Default && _host is not null ? _host.SortingLayer : sortingLayer;

    int IDrawable.SortingOrder => sortingOrder == 0 && _host is not null ? _host.SortingOrder : sortingOrder;

    public virtual Vector3 SortPosition => Node.Position;

    /// <summary>During <see cref="Draw"/>: whether it is being drawn as part of a canvas.</summary>
    protected bool IsOnCanvas => _host is not null;

    /// <summary>During <see cref="Draw"/>: the transform for geometry that is given in world space.</summary>
    protected Matrix4x4 WorldToPass { get; private set; }

    /// <summary>During <see cref="Draw"/>: the direction of the world that points right on the screen.</summary>
    protected Vector3 ViewRight => IsOnCanvas ? Vector3.UnitX : View.Right;

    /// <summary>During <see cref="Draw"/>: the direction of the world that points up on the screen.</summary>
    protected Vector3 ViewUp => IsOnCanvas ? Vector3.UnitY : View.Up;

    /// <summary>During <see cref="Draw"/>: the camera that is drawing the world.</summary>
    protected ref readonly CameraView View => ref Rendering.View;

    protected RenderSystem Rendering => _system ??= Runtime.Current.System<RenderSystem>();

    protected virtual DrawPass WorldPass => DrawPass.Upright;

    /// <summary>
    /// Whether it would add nothing at all in this frame, shadow included, so that the render system may pass it over.
    /// Asked before anything else of a frame's drawing.
    /// </summary>
    protected virtual bool IsBlank => false;

    /// <summary>Whether it tips back about its node to face the camera.</summary>
    protected virtual bool Leans => WorldPass == DrawPass.Upright;

    /// <summary>How far from its node it may draw, in its own units; it is skipped when all that is out of view.</summary>
    protected virtual float Reach => float.PositiveInfinity;

    /// <summary>Draws it with the list's current transform, tint and clip, which the canvas has set for its node.</summary>
    public void RenderInline(DrawList list)
    {
        var outer = list.State;
        _host = GetComponentInParent<IRendererHost>();
        WorldToPass = _host?.WorldToPass ?? Matrix4x4.Identity;
        DrawStyled(list);
        list.State = outer;
    }

    void IDrawable.Render(DrawList list)
    {
        if (_host is not null)
        {
            WorldToPass = _host.WorldToPass;
            list.Transform = Node.LocalToWorld * WorldToPass;
        }
        else
        {
            WorldToPass = Matrix4x4.Identity;
            list.Transform = Node.LocalToWorld;
            if (!View.CanSee(list.Transform.Translation, Reach * LargestScale(list.Transform)))
                return;
            if (Leans)
                list.State.Lean = Rendering.LeanAt(list.Transform.Translation);
        }

        DrawStyled(list);
    }

    /// <summary>Adds what it casts on the ground, in world space.</summary>
    protected internal virtual void DrawShadow(DrawList list)
    {
        if (shadowRadius <= 0)
            return;

        var position = Node.Position;
        var radius = shadowRadius * LargestScale(Node.LocalToWorld) / (1 + 0.25f * MathF.Max(position.Y, 0));
        if (View.CanSee(position, radius))
            GroundShadow.AddBlob(list, position, radius, Rendering.ShadowColor(tint.A * (1 - dissolve)));
    }

    /// <summary>Adds the geometry in the node's own space; tint, flash and dissolve are already in the list's state.</summary>
    protected abstract void Draw(DrawList list);

    internal override void ForgetAncestry() => _isHostKnown = false;

    protected override void OnEnabled() => Rendering.Add(this);

    protected override void OnDisabled() => Rendering.Remove(this);

    protected static float LargestScale(in Matrix4x4 m) =>
        MathF.Sqrt(MathF.Max(m.X.LengthSquared(), MathF.Max(m.Y.LengthSquared(), m.Z.LengthSquared())));

    private void DrawStyled(DrawList list)
    {
        if (dissolve >= 1 || tint.A <= 0)
            return;

        list.State.Tint *= tint;
        list.State.Flash = flash;
        list.State.Dissolve = dissolve;
        Draw(list);
    }
}
