using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Buffs;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Attacks;

/// <summary>Applies a timed buff. A permanent one is a mistake of the content, which is logged and then applied all the same.</summary>
public abstract class BuffTask : InstantTask<CombatAgent>
{
    public Param<Buff> buff;

    protected Buff? Apply(CombatAgent? target, CombatAgent? owner, float multiplier)
    {
        if (buff.Required.IsInfinite)
            Log.Error($"No duration for buff {buff.VariableName}");
        return target is null ? null : Buff.Apply(target, owner, buff.Required, multiplier);
    }
}
