/*
 * Builds test colliders and works out distances to them with plain geometry that shares no code
 * with the physics queries. `Nearest` is the base: `Distance` measures to the point it returns,
 * and `Gap` calls it in turn on two colliders. The random shapes stay within limits on which that
 * geometry relies.
 */
using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Physics;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Tests.Physics;

/// <summary>Makes colliders, and measures them in the plainest way, as a reference for the real tests of shapes.</summary>
internal static class Props
{
    public static BoxCollider Box(Vector3 position, Vector3 size, float yaw = 0) =>
        new Node("Box") { Position = position, Rotation = Rotations.Yaw(yaw) }.AddComponent<BoxCollider>(box =>
            box.Size = size
        );

    public static SphereCollider Ball(Vector3 position, float radius, bool isTrigger = false, Node? parent = null) =>
        new Node("Ball", parent) { Position = position }.AddComponent<SphereCollider>(ball =>
            (ball.Radius, ball.IsTrigger) = (radius, isTrigger)
        );

    public static Vector3 RandomVector(float min, float max) =>
        new(Dice.Range(min, max), Dice.Range(min, max), Dice.Range(min, max));

    public static Collider RandomCollider(Vector3 position, bool isTrigger)
    {
        var node = new Node("Prop") { Position = position, EulerAngles = RandomVector(0, 360) };
        // The scale is the same on all axes, so the nearest point in local space is also the
        // nearest in the world.
        node.LocalScale = new Vector3(Dice.Range(0.6f, 1.5f));
        Collider collider = Dice.Range(0, 3) switch
        {
            0 => node.AddComponent<SphereCollider>(ball => ball.Radius = Dice.Range(0.2f, 1)),
            1 => node.AddComponent<CapsuleCollider>(pill =>
                (pill.Radius, pill.Height) = (Dice.Range(0.2f, 0.6f), Dice.Range(1.2f, 3))
            ),
            _ => node.AddComponent<BoxCollider>(box => box.Size = RandomVector(0.2f, 3)),
        };
        // The centre and trigger flag change while the collider is off, so it comes back on with
        // both in place.
        collider.Enabled = false;
        (collider.Center, collider.IsTrigger) = (RandomVector(-0.5f, 0.5f), isTrigger);
        collider.Enabled = true;
        return collider;
    }

    /// <summary>The point of a collider that is nearest to another; the point itself when it is inside.</summary>
    public static Vector3 Nearest(Collider collider, Vector3 point)
    {
        var local = collider.Node.InverseTransformPoint(point) - collider.Center;
        var height = collider is CapsuleCollider capsule ? capsule.Height / 2 - capsule.Radius : 0;
        // The nearest point on the capsule's middle line. With height 3 and radius 0.5 the line
        // runs from -1 to 1, so a local Y of 1.8 is measured from 1.
        var axis = new Vector3(0, Math.Clamp(local.Y, -height, height), 0);
        var nearest = collider switch
        {
            BoxCollider box => Vector3.Clamp(local, -box.Size / 2, box.Size / 2),
            CapsuleCollider pill => axis + (local - axis).ClampLength(pill.Radius),
            _ => local.ClampLength(((SphereCollider)collider).Radius),
        };
        return collider.Node.TransformPoint(nearest + collider.Center);
    }

    public static float Distance(Collider collider, Vector3 point) => Vector3.Distance(Nearest(collider, point), point);

    /// <summary>Projecting back and forth between two convex shapes closes in on their nearest points.</summary>
    public static float Gap(Collider a, Collider b)
    {
        var point = a.WorldCenter;
        for (var i = 0; i < 300; i++)
            point = Nearest(a, Nearest(b, point));
        // The last point lies on or in `a`, so its distance to `b` is the gap, near zero when they
        // overlap.
        return Distance(b, point);
    }
}
