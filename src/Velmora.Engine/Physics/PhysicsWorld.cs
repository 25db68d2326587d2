/*
 * Keeps enabled colliders in two lists, solids and triggers, which Collider fills and empties
 * through Add and Remove as it is switched on and off. Raycast and OverlapSphere walk these lists
 * directly, and a collider's Shape is brought up to date as it is read. FixedStep hands both lists
 * to ContactFinder, which finds a touched solid again by its Slot, so Slot must equal the
 * collider's index in its list.
 */
using System.Numerics;
using Velmora.Engine.Maths;

namespace Velmora.Engine.Physics;

/// <summary>Knows the enabled colliders. Queries see them where they are now, not where the last step left them.</summary>
public sealed class PhysicsWorld : EngineSystem
{
    private readonly List<Collider> _solids = [];
    private readonly List<Collider> _triggers = [];
    private readonly ContactFinder _contacts = new();

    public static PhysicsWorld Current => Runtime.Current.System<PhysicsWorld>();

    internal IReadOnlyList<Collider> Solids => _solids;

    /// <summary>Finds the nearest collider along a ray. One that holds the ray's origin is not hit.</summary>
    public bool Raycast(
        Vector3 origin,
        Vector3 direction,
        float maxDistance,
        out RayHit hit,
        LayerMask layers = LayerMask.All,
        bool includeTriggers = false
    )
    {
        direction = direction.Normalized();
        // The reach doubles as the nearest distance so far, so each hit shortens the search for
        // the rest; after a miss, Distance stays at maxDistance.
        hit = default(RayHit) with { Distance = maxDistance };
        CastAgainst(_solids, origin, direction, layers, ref hit);
        if (includeTriggers)
            CastAgainst(_triggers, origin, direction, layers, ref hit);
        return hit.Collider is not null;
    }

    /// <summary>Replaces the content of a list with the colliders, triggers included, that reach into a ball.</summary>
    public void OverlapSphere(Vector3 center, float radius, List<Collider> found, LayerMask layers = LayerMask.All)
    {
        var ball = Shape.Sphere(center, radius);
        found.Clear();
        foreach (var colliders in (ReadOnlySpan<List<Collider>>)[_solids, _triggers])
        foreach (var collider in colliders)
        {
            if (collider.IsOn(layers) && ball.Overlaps(collider.Shape))
                found.Add(collider);
        }
    }

    internal void Add(Collider collider)
    {
        var colliders = collider.IsTrigger ? _triggers : _solids;
        collider.Slot = colliders.Count;
        colliders.Add(collider);
    }

    internal void Remove(Collider collider)
    {
        var slot = collider.Slot;
        // Asks the list itself, since IsTrigger may have changed after Add chose by it.
        var colliders = slot < _triggers.Count && _triggers[slot] == collider ? _triggers : _solids;
        // The last collider fills the gap, so nothing is shifted but the order changes: taking
        // slot 1 of 4 moves the one at 3 there.
        colliders[slot] = colliders[^1];
        colliders[slot].Slot = slot;
        colliders.RemoveAt(colliders.Count - 1);
    }

    protected internal override void FixedStep() => _contacts.Step(_triggers, _solids);

    private static void CastAgainst(
        List<Collider> colliders,
        Vector3 origin,
        Vector3 direction,
        LayerMask layers,
        ref RayHit nearest
    )
    {
        foreach (var collider in colliders)
        {
            if (
                collider.IsOn(layers)
                && collider.Shape.Raycast(origin, direction, nearest.Distance, out var distance, out var normal)
            )
                nearest = new RayHit(collider, origin + direction * distance, normal, distance);
        }
    }
}
