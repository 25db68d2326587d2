using Velmora.Client.Combat.Agents;
using Velmora.Engine.Maths;
using Velmora.Engine.Templates;

namespace Velmora.Client.Combat.Effects;

/// <summary>Calls an agent to the owner's side at the place of the hit.</summary>
public sealed class Summon : Effect
{
    [MainField]
    public Node? summonObject;

    /// <summary>Whether it follows into the next room.</summary>
    public bool isPersistent;

    public CombatAgent? summonAgentTemplate => summonObject?.GetComponent<CombatAgent>();

    public override void ApplyToTarget(in EffectParameter data)
    {
        if (summonAgentTemplate is { } agent)
            data.owner?.combatManager.Summon(agent, data.owner, data.applyPosition.Flat(), isPersistent);
    }
}
