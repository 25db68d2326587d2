/*
 * Goes through a list of names and asks the bound agent to remove the buffs of each; without an
 * agent nothing happens.
 */
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Attacks;

/// <summary>Ends all of an agent's buffs that have one of the given names.</summary>
public sealed class RemoveBuff : InstantTask<CombatAgent>
{
    public Param<List<string>> buffs;

    [BoundTo("self")]
    public Param<CombatAgent> targetCombatAgent;

    public override string Summary => $"Remove buffs on {targetCombatAgent}";

    protected override void Execute()
    {
        // An unset list and an empty one are treated alike: an error is logged and no buff is
        // touched.
        if (buffs.Value is not { Count: > 0 } names)
        {
            Log.Error("No buff removal set");
            return;
        }
        foreach (var name in names)
            targetCombatAgent.Value?.RemoveBuffWithName(name, 0);
    }
}
