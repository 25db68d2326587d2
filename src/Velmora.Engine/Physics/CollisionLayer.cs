namespace Velmora.Engine.Physics;

/// <summary>The names of a node's layer numbers.</summary>
public enum CollisionLayer
{
    /// <summary>Obstacles. Solid colliders here and on <see cref="Wall"/> cut into the walkable surface.</summary>
    Default = 0,
    Wall = 8,
    Delivery = 9,

    /// <summary>Passed over by triggers, unless they ask for it.</summary>
    Ghost = 10,
    Agent = 25,
}
