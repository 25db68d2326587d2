using System.Numerics;
using Velmora.Engine.Maths;

namespace Velmora.Engine.Rendering;

/// <summary>The haze of the world. What has a sorting order above 0 stands out of it.</summary>
public readonly record struct Fog(bool IsEnabled, Color Color, FogMode Mode, float Density)
{
    /// <summary>The share of the fog's colour in something that is this far from the camera.</summary>
    public float AmountAt(float distance)
    {
        if (!IsEnabled)
            return 0;

        var thickness = MathF.Max(distance, 0) * Density;
        return Mode switch
        {
            FogMode.Linear => MathF.Min(thickness, 1),
            FogMode.Exponential => 1 - MathF.Exp(-thickness),
            _ => 1 - MathF.Exp(-thickness * thickness),
        };
    }

    /// <summary>Fog paints a colour over a vertex just as a flash does, so the two are folded into one.</summary>
    /// <returns>Whether it painted over any.</returns>
    internal bool Apply(Span<Vertex> vertices, in CameraView view)
    {
        var haze = new Vector3(Color.R, Color.G, Color.B);
        var isPainted = false;
        foreach (ref var vertex in vertices)
        {
            var amount = AmountAt(view.DistanceAhead(vertex.Position));
            var isAdditive = vertex.Effects.B > 0;
            if (amount <= 0 || isAdditive)
                continue;

            var flash = new Vector3(vertex.Flash.R, vertex.Flash.G, vertex.Flash.B) / 255;
            var flashShare = vertex.Flash.A / 255f * (1 - amount);
            var share = flashShare + amount;
            vertex.Flash = Color32.From(new Vector4((flash * flashShare + haze * amount) / share, share));
            isPainted = true;
        }
        return isPainted;
    }
}
