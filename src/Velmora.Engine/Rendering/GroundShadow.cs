using System.Numerics;
using Velmora.Engine.Maths;

namespace Velmora.Engine.Rendering;

/// <summary>The soft round shadow below a figure.</summary>
public static class GroundShadow
{
    /// <summary>The camera foreshortens the ground only a little, and a flatter shadow sits better under a cut-out.</summary>
    private const float Flattening = 0.62f;

    public static void AddBlob(DrawList list, Vector3 position, float radius, Color color)
    {
        var centre = position with { Y = 0 };
        var across = new Vector3(radius * Disc.Margin, 0, 0);
        var deep = new Vector3(0, 0, radius * Disc.Margin * Flattening);
        list.State.EdgeSoftness = 0.06f;
        list.AddQuad(
            Disc.Field,
            centre - across - deep,
            centre + across - deep,
            centre + across + deep,
            centre - across + deep,
            Vector2.Zero,
            Vector2.One,
            color
        );
    }
}
