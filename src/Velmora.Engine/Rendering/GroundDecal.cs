using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Rendering;

/// <summary>A mark on the ground, such as the area that an attack is about to hit.</summary>
public sealed class GroundDecal : Renderer
{
    private const int CircleCorners = 48;
    private const int FewestCorners = 12;

    /// <summary>How far, in pixels, a side may fall short of the true circle. The rim's blur is wider.</summary>
    private const float Sag = 0.2f;
    private const float Blur = 0.03f;

    public DecalShape shape;

    /// <summary>The radius of a circle or sector, or the length of a line.</summary>
    public float radius = 1;

    /// <summary>The opening of a sector, in degrees.</summary>
    public float angle = 90;

    /// <summary>The width of a line.</summary>
    public float width = 1;

    public Color color = new(0.91f, 0.28f, 0.24f, 0.3f);
    public Color rimColor = new(0.91f, 0.28f, 0.24f, 0.85f);
    public float rimWidth = 0.05f;

    /// <summary>How far a second, stronger fill has grown from the node, from 0 to 1.</summary>
    public float progress;

    /// <summary>When above 0, <see cref="progress"/> runs from 0 to 1 in this many seconds each time it is enabled.</summary>
    public float fillTime;

    protected override DrawPass WorldPass => DrawPass.Decal;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (fillTime > 0)
            progress = 0;
    }

    protected override void OnUpdate()
    {
        if (fillTime > 0)
            progress = MathF.Min(progress + GameTime.Delta / fillTime, 1);
    }

    protected override void Draw(DrawList list)
    {
        // The corners are taken to the world first, so that the rim keeps its width however the node is scaled.
        var placement = list.Transform;
        list.Transform = Matrix4x4.Identity;
        Span<Vector2> buffer = stackalloc Vector2[CircleCorners + 2];
        var corners = CornersFor(placement);
        var pixel = IsOnCanvas ? 0 : 1 / View.PixelsPerMetre(placement.Translation);
        var isRound = shape == DecalShape.Circle || (shape == DecalShape.Sector && angle >= 360);
        var scale = LargestScale(placement);
        if (progress > 0 && isRound)
            FlatShape.FillCircle(list, placement, radius * MathF.Min(progress, 1), scale, color, Blur, pixel);
        else if (progress > 0)
            FlatShape.Fill(list, Outline(buffer, corners, radius * MathF.Min(progress, 1), placement), color, 0, Blur);

        var outline = Outline(buffer, corners, radius, placement);
        if (isRound)
            FlatShape.FillCircle(list, placement, radius, scale, color, Blur, pixel);
        else
            FlatShape.Fill(list, outline, color, 0, Blur);
        if (rimWidth > 0)
            FlatShape.Stroke(list, outline, rimColor, rimWidth, Blur, pixel);
    }

    /// <summary>
    /// A mark far away or small on the screen needs fewer corners for a round edge: the software renderer pays for each
    /// triangle, and a warning is drawn with hundreds.
    /// </summary>
    private int CornersFor(in Matrix4x4 placement)
    {
        if (IsOnCanvas)
            return CircleCorners;
        var pixels = radius * LargestScale(placement) * View.PixelsPerMetre(placement.Translation);
        if (pixels <= Sag)
            return FewestCorners;
        var corners = MathF.Ceiling(MathF.PI / MathF.Acos(1 - Sag / pixels));
        return (int)Math.Clamp(corners, FewestCorners, CircleCorners);
    }

    private Span<Vector2> Outline(Span<Vector2> corners, int circleCorners, float reach, in Matrix4x4 placement)
    {
        var count = 0;
        if (shape == DecalShape.Line)
        {
            corners[count++] = new Vector2(-width / 2, 0);
            corners[count++] = new Vector2(width / 2, 0);
            corners[count++] = new Vector2(width / 2, reach);
            corners[count++] = new Vector2(-width / 2, reach);
        }
        else if (shape == DecalShape.Sector && angle < 360)
        {
            corners[count++] = Vector2.Zero;
            var steps = Math.Max((int)(circleCorners * angle / 360), 2);
            for (var i = 0; i <= steps; i++)
                corners[count++] = Bearing(angle * i / steps - angle / 2) * reach;
        }
        else
        {
            for (var i = 0; i < circleCorners; i++)
                corners[count++] = Bearing(360f * i / circleCorners) * reach;
        }

        foreach (ref var corner in corners[..count])
        {
            var placed = Vector3.Transform(new Vector3(corner.X, 0, corner.Y), placement);
            corner = new Vector2(placed.X, placed.Z);
        }
        return corners[..count];
    }

    private static Vector2 Bearing(float degrees) => new(float.SinPi(degrees / 180), float.CosPi(degrees / 180));
}
