using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Attacks;

/// <summary>Brings a new agent into the room. It fails for a template that is no agent.</summary>
public sealed class Summon : ActionTask<ICombatManagerProvider>
{
    public Param<Node> template;

    [BoundTo("self")]
    public Param<Vector3> spawnPosition;

    /// <summary>Whether the new agent outlives the room.</summary>
    public Param<bool> isPersistent;
    public Output<Node> outInstance;
    public Output<CombatAgent> outCombatAgent;

    public override string Summary => $"Summon {template} at {spawnPosition}";

    protected override Status OnStart()
    {
        var summoned = template.Value?.GetComponent<CombatAgent>() is { } kind
            ? Agent.combatManager.Summon(kind, Agent as ICombatAgent, spawnPosition.Value, isPersistent.Value)
            : null;
        outCombatAgent.Set(summoned);
        outInstance.Set(summoned?.Node);
        return Result(summoned is not null);
    }
}
