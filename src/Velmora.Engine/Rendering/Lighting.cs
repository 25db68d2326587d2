using System.Numerics;
using Velmora.Engine.Maths;

namespace Velmora.Engine.Rendering;

/// <summary>The one light of the world, which shades meshes and colours the shadows on the ground.</summary>
/// <param name="Direction">The way it shines, of unit length.</param>
/// <param name="Lit">Multiplies the ground and all that stands on it.</param>
/// <param name="Shade">Also multiplies a face of a mesh, the more it is turned away.</param>
/// <param name="Shadow">The colour and strength of shadows on the ground.</param>
public readonly record struct Lighting(Vector3 Direction, Color Lit, Color Shade, Color Shadow)
{
    public static Lighting Daylight { get; } =
        new(
            Vector3.Normalize(new Vector3(0.3f, -1, 0.12f)),
            Color.White,
            new Color(0.7f, 0.68f, 0.66f, 1),
            new Color(0.08f, 0.16f, 0.1f, 0.26f)
        );

    public Color ShadeOn(Vector3 normal) =>
        Color.Lerp(Shade, Color.White, 0.28f - 0.78f * Vector3.Dot(normal, Direction));
}
