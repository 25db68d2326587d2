using System.Numerics;

namespace Velmora.Engine.Navigation;

/// <summary>Where a segment left the walkable surface. The normal lies on the ground and faces the free side.</summary>
public readonly record struct NavHit(Vector3 Position, Vector3 Normal, float Distance);
