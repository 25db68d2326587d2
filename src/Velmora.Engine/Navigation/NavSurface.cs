using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Physics;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Navigation;

/// <summary>
/// Builds the walkable surface of a scene: the floor of a volume, less the solid obstacles and walls that reach into it
/// and have no <see cref="Body"/>. The surface lies at height 0 and stays as built until the next build.
/// </summary>
public sealed class NavSurface : Component
{
    /// <summary>The centre of the volume, in the world.</summary>
    [Field]
    public Vector3 Center { get; set; } = new(0, 1, 0);

    /// <summary>Agents' centres stay within this. Its default height leaves out floors, kerbs and arches.</summary>
    [Field]
    public Vector3 Size { get; set; } = new(10, 1.6f, 10);

    /// <summary>How far agents' centres keep from obstacles and zones.</summary>
    [Field]
    public float AgentRadius { get; set; } = 0.4f;

    public void Build()
    {
        var obstacles = PhysicsWorld
            .Current.Solids.Where(IsObstacle)
            .Select(solid => (solid.Shape, Area: NavAreas.None));
        var zones = Scene.FindComponents<NavZone>().Where(zone => zone.Enabled).Select(zone => (zone.Shape, zone.Area));
        NavWorld.Current.Replace(
            this,
            Footprint.Rectangle(Center.XZ(), Size.XZ()),
            [.. obstacles.Concat(zones).Select(patch => Footprint.Around(patch.Shape, AgentRadius, patch.Area))]
        );
    }

    protected override void OnDestroyed() => NavWorld.Current.Drop(this);

    private bool IsObstacle(Collider solid) =>
        solid.IsOn(LayerMask.Default | LayerMask.Wall)
        && MathF.Abs(solid.Shape.Center.Y - Center.Y) < solid.Shape.Extents.Y + Size.Y / 2
        && solid.GetComponentInParent<Body>() is null
        && solid.GetComponent<NavZone>() is null;
}
