/*
 * Looks up a stat by its name on the agent and stores the number, unrounded, in an output that
 * later tasks can read.
 */
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.State;

/// <summary>Reads one of the agent's stats.</summary>
public sealed class GetStat : InstantTask<CombatAgent>
{
    public Param<string> stat;
    public Output<float> outValue;

    public override string Summary => $"{outValue} = Stat {stat}";

    protected override void Execute() => outValue.Set(Agent.GetStat(stat.Required));
}
