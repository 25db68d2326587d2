/*
 * Gives each layer number its own bit, so layer 8 becomes 1 << 8 and sets combine with |.
 */
namespace Velmora.Engine.Physics;

/// <summary>A set of <see cref="CollisionLayer"/>s.</summary>
[Flags]
public enum LayerMask
{
    None = 0,
    Default = 1 << CollisionLayer.Default,
    Wall = 1 << CollisionLayer.Wall,
    Delivery = 1 << CollisionLayer.Delivery,
    Ghost = 1 << CollisionLayer.Ghost,
    Agent = 1 << CollisionLayer.Agent,
    All = ~0,
}
