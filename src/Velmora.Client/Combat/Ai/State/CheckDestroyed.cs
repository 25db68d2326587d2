using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.State;

/// <summary>Holds for an object that is gone or switched off, and for an agent that is dead.</summary>
public sealed class CheckDestroyed : ConditionTask
{
    public Param<TreeValue> target;

    public override string Summary => $"{target} is null or destroyed";

    protected override bool Check() =>
        target.Value.As<object>() switch
        {
            null => true,
            Node node => !node.ActiveSelf,
            CombatAgent agent => agent.IsDead.CurrentValue,
            Component component => !component.Node.ActiveSelf,
            _ => false,
        };
}
