using System.Numerics;
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;
using Velmora.Engine.Tweens;

namespace Velmora.Engine.Ui;

/// <summary>
/// Draws the widgets below it and lets them be pressed. A root canvas covers the screen, which is at least 1080 by 1920
/// units with the origin of the world in its middle, so positions can be passed between canvases. A nested one can
/// switch its branch off, or lift it into a drawing order of its own and out of any clipping above it.
/// </summary>
[NodeKey("canvas")]
public sealed class Canvas : Widget, IDrawable, IRendererHost, ITweenClock
{
    private static readonly Vector2 ReferenceSize = new(1080, 1920);

    [Field]
    public SortingLayer SortingLayer { get; set; } = SortingLayer.Ui;

    [Field]
    public int SortingOrder { get; set; }

    /// <summary>Gives a nested canvas its own layer and order.</summary>
    [Field]
    public bool OverrideSorting { get; set; }

    /// <summary>Stands in the world and faces the camera, at its node's scale. It takes no presses.</summary>
    [Field]
    public bool InWorld { get; set; }

    /// <summary>Pixels to a canvas unit.</summary>
    public static float ScaleFactor
    {
        get
        {
            var ratio = Vector2.Max(Device.Current.Display.Size, Vector2.One) / ReferenceSize;
            return MathF.Min(ratio.X, ratio.Y);
        }
    }

    /// <summary>The size of the screen in canvas units.</summary>
    public static Vector2 ScreenSize => Device.Current.Display.Size / ScaleFactor;

    public static Matrix4x4 WorldToScreen =>
        Matrix4x4.CreateScale(ScaleFactor, ScaleFactor, 0) with
        {
            Translation = new(Device.Current.Display.Size / 2, 0),
        };

    public bool IsRoot => Outer is null;

    public Canvas Root => Outer?.Root ?? this;

    /// <summary>Whether it and every canvas above it are switched on.</summary>
    public bool IsShown => IsActiveAndEnabled && Outer?.IsShown != false;

    bool ITweenClock.UsesRealTime => !Root.InWorld;

    DrawPass IDrawable.Pass => SortsItself ? Pass : DrawPass.None;
    Vector3 IDrawable.SortPosition => Node.Position;

    DrawPass IRendererHost.Pass => Pass;
    SortingLayer IRendererHost.SortingLayer => Sorter.SortingLayer;
    int IRendererHost.SortingOrder => Sorter.SortingOrder;
    Matrix4x4 IRendererHost.WorldToPass => WorldToPass;

    internal bool SortsItself => OverrideSorting || IsRoot;

    internal DrawPass Pass =>
        !IsShown ? DrawPass.None
        : Root.InWorld ? DrawPass.WorldOverlay
        : DrawPass.Screen;

    private Canvas? Outer => Node.Parent?.GetComponentInParent<Canvas>();

    internal Canvas Sorter => SortsItself ? this : Outer!.Sorter;

    private Matrix4x4 WorldToPass => Root is { InWorld: true } root ? root.FacingCamera() : WorldToScreen;

    /// <summary>The point of the canvases' world that lies under a pixel.</summary>
    public static Vector3 ScreenToWorld(Vector2 screen) =>
        new((screen - Device.Current.Display.Size / 2) / ScaleFactor, 0);

    void IDrawable.Render(DrawList list)
    {
        UiRect.EnsureLayout();
        list.State.Tint = list.State.Tint.WithAlpha(CanvasGroup.AlphaOf(Node.Parent));
        new CanvasPainter(list, this, WorldToPass, Root.InWorld).Paint(Node);
    }

    protected override void OnEnabled()
    {
        UiSystem.Current.Add(this);
        Runtime.Current.System<RenderSystem>().Add(this);
    }

    protected override void OnDisabled()
    {
        UiSystem.Current.Remove(this);
        Runtime.Current.System<RenderSystem>().Remove(this);
    }

    private Matrix4x4 FacingCamera()
    {
        ref readonly var view = ref Runtime.Current.System<RenderSystem>().View;
        var facing = Matrix4x4.Identity;
        facing.X = new Vector4(view.Right, 0);
        facing.Y = new Vector4(view.Up, 0);
        facing.Z = Vector4.Zero;
        facing.Translation = Node.Position;
        return Matrix4x4.CreateTranslation(-Node.Position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation))
            * facing;
    }
}
