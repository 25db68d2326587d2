using System.Numerics;

namespace Velmora.Engine.Rendering;

/// <summary>Tips upright geometry over about its foot, so that it faces a camera that looks down on it.</summary>
/// <param name="FootHeight">The height in the world that stays where it is.</param>
/// <param name="ShiftPerMetre">How far a point moves for each metre that it is above the foot.</param>
/// <param name="PullPerMetre">
/// How much nearer it is depth-tested, so that a leaning figure does not sink into the wall behind it.
/// </param>
public readonly record struct Lean(float FootHeight, Vector3 ShiftPerMetre, float PullPerMetre)
{
    public bool IsActive => ShiftPerMetre != Vector3.Zero;

    internal void Apply(ref Vertex vertex)
    {
        var height = vertex.Position.Y - FootHeight;
        vertex.Position += ShiftPerMetre * height;
        vertex.DepthPull += PullPerMetre * MathF.Max(height, 0);
    }
}
