using System.Numerics;
using Velmora.Engine.Maths;

namespace Velmora.Engine.Rendering;

/// <summary>The soft round shadow below a figure.</summary>
public static class GroundShadow
{
    /// <summary>The camera foreshortens the ground only a little, and a flatter shadow sits better under a cut-out.</summary>
    private const float Flattening = 0.62f;

    /// <summary>In radii: where the blurred rim has faded out.</summary>
    private const float Extent = 1.22f;

    public static void AddBlob(DrawList list, Vector3 position, float radius, Color color)
    {
        var centre = position with { Y = 0 };
        var across = new Vector3(radius * Extent, 0, 0);
        var deep = new Vector3(0, 0, radius * Extent * Flattening);
        list.State.EdgeSoftness = 0.06f;
        list.AddQuad(
            Disc.Field,
            centre - across - deep,
            centre + across - deep,
            centre + across + deep,
            centre - across + deep,
            new Vector2(0.5f - Extent / Disc.Margin / 2),
            new Vector2(0.5f + Extent / Disc.Margin / 2),
            color
        );
    }
}
