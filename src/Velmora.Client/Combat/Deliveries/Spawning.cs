using System.Numerics;
using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>What deliveries, effects and buffs share when they bring further objects into the room.</summary>
internal static class Spawning
{
    /// <summary>Just above the floor, so that a flat picture does not flicker in it.</summary>
    public static Vector3 AtGroundLevel(this Vector3 position) => position with { Y = 0.01f };

    public static void MirrorLike(this Node node, ICombatAgent agent)
    {
        if (agent.IsLookingLeft)
            node.LocalScale *= new Vector3(-1, 1, 1);
    }

    /// <summary>False for a template that is no agent.</summary>
    public static bool TrySummon(this CombatManager combat, Node template, ICombatAgent? summoner, Vector3 position)
    {
        if (template.GetComponent<CombatAgent>() is not { } agent)
            return false;

        combat.Summon(agent, summoner, position, false);
        return true;
    }

    /// <summary>Initialises the object if it is a delivery, and limits its life if a positive time is given.</summary>
    public static void Launch(
        this CombatManager combat,
        Node instance,
        ICombatAgent? owner,
        CombatAgent? target,
        string id = "",
        float lifetime = 0
    )
    {
        instance.GetComponent<Delivery>()?.Init(owner, target, id);
        if (lifetime > 0)
            combat.Despawn(instance, lifetime);
    }
}
