using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Navigation;
using Velmora.Engine.Physics;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>A shot that bounces off walls.</summary>
public sealed class Straight_Bounce : EffectDelivery
{
    /// <summary>
    /// Looks ahead for a wall or an edge of the walkable surface. On a hit the position moves there and the direction is
    /// reflected, over the ground only.
    /// </summary>
    public static bool Raycast(ref Vector3 pos, ref Vector3 dir, float delta, out float hitDist)
    {
        var heading = dir.Normalized();
        Vector3 normal;
        if (PhysicsWorld.Current.Raycast(pos, heading, delta, out var wall, LayerMask.Default | LayerMask.Wall))
            (pos, normal, hitDist) = (wall.Point, wall.Normal, wall.Distance);
        else if (NavWorld.Current.Raycast(pos, pos + heading * delta, NavAreas.All, out var edge))
            (pos, normal, hitDist) = edge;
        else
        {
            hitDist = 0;
            return false;
        }
        dir = Vector3.Reflect(heading, normal.Flat());
        return true;
    }
}
