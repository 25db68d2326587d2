using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.State;

/// <summary>Reads one of the agent's stats as a whole number, with halves rounded to even.</summary>
public sealed class GetStatInteger : InstantTask<CombatAgent>
{
    public Param<string> stat;
    public Output<int> outValue;

    public override string Summary => $"{outValue} = Stat {stat}";

    protected override void Execute() => outValue.Set((int)MathF.Round(Agent.GetStat(stat.Required)));
}
