using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Platform;
using Velmora.Engine.Scenes;
using Velmora.Engine.Ui;

namespace Velmora.Engine.Rendering;

/// <summary>
/// A perspective camera that looks along its node's forward axis. One draws at a time: the one enabled last. Screen
/// points are pixels from the lower left corner.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical, in degrees.</summary>
    public float fieldOfView = 60;

    public Color background = Color.Black;

    /// <summary>Below 1 the world is drawn with fewer pixels than the screen has, which is faster.</summary>
    public float resolutionScale = 1;

    public bool drawsShadows = true;

    /// <summary>The camera that draws the world, or null while none is enabled.</summary>
    public static Camera? Main => Rendering.Cameras is [.., var last] ? last : null;

    public CameraView View => new(Node.Position, Node.Rotation, fieldOfView, ScreenSize);

    private static Vector2 ScreenSize => Device.Current.Display.Size;

    private static RenderSystem Rendering => Runtime.Current.System<RenderSystem>();

    /// <inheritdoc cref="CameraView.WorldToScreen"/>
    public Vector3 WorldToScreenPoint(Vector3 point) => View.WorldToScreen(point);

    /// <summary>The line of sight through a pixel, with a direction of unit length.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screenPoint)
    {
        var view = View;
        return (view.Position, Vector3.Normalize(view.ScreenToWorld(new Vector3(screenPoint, 1)) - view.Position));
    }

    /// <summary>A still of the world as this camera sees it now, at the screen's size. It need not be enabled.</summary>
    public Sprite Capture() =>
        new()
        {
            Texture = new((int)ScreenSize.X, (int)ScreenSize.Y, () => []) { Picture = Rendering.Capture(this) },
            Uv = new Rect(0, 0, 1, 1),
            Size = Canvas.ScreenSize,
        };

    /// <summary>
    /// Draws the world as this camera sees it and drops the drawing. What a first drawing works out and keeps, such as
    /// outlines, shadows and glyphs, is then ready before the camera is first shown. It need not be enabled.
    /// </summary>
    public void Rehearse() => Rendering.Capture(this);

    protected override void OnEnabled() => Rendering.Cameras.Add(this);

    protected override void OnDisabled() => Rendering.Cameras.Remove(this);
}
