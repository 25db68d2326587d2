using System.Numerics;
using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Buffs;

/// <summary>A timed or permanent change to an agent.</summary>
public abstract class Buff : Component
{
    public float duration = -1;

    public bool IsInfinite => duration <= 0;

    public static Buff? Apply(CombatAgent target, ICombatAgent? owner, Buff buff, float multiplier) =>
        target.combatManager.Spawn(buff, target.Node.Position, Quaternion.Identity, target.Node);
}
