using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Rendering;

/// <summary>Lights the world from the moment it is enabled until another takes over or the scene ends.</summary>
public sealed class SunLight : Component
{
    public Vector3 direction = Lighting.Daylight.Direction;
    public Color lit = Lighting.Daylight.Lit;
    public Color shade = Lighting.Daylight.Shade;
    public Color shadow = Lighting.Daylight.Shadow;

    private Lighting Lighting => new(Vector3.Normalize(direction), lit, shade, shadow);

    protected override void OnEnabled() => Runtime.Current.System<RenderSystem>().Lights.Add(Lighting);

    protected override void OnDisabled() => Runtime.Current.System<RenderSystem>().Lights.Remove(Lighting);
}
