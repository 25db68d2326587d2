using System.Numerics;
using Velmora.Engine.Maths;

namespace Velmora.Engine.Rendering.Meshes;

/// <summary>A corner of a <see cref="Mesh"/>'s triangles.</summary>
public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color);
