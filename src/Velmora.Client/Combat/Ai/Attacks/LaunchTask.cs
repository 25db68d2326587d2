using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Deliveries;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Attacks;

/// <summary>Spawns a delivery in the agent's name and records the attack in the run.</summary>
public abstract class LaunchTask : InstantTask<ICombatAgent>
{
    public Param<Delivery> delivery;

    /// <summary>Without one, the delivery starts at the agent's centre.</summary>
    public Param<Node> attackPosition;

    [BoundTo(nameof(BehaviourTreeHelper.CurrentTarget))]
    public Param<CombatAgent> currentTarget;
    public Param<Node> parentTransform;
    public Output<Delivery> currentDelivery;

    protected void Launch(Vector3 aim)
    {
        var template = delivery.Required;
        var launched = Agent.combatManager.Spawn(
            template,
            attackPosition.Value?.Position ?? Agent.Center,
            template.Node.Rotation
        );
        if (parentTransform.Value is { } parent)
            launched.Node.SetParent(parent);

        // Recorded first, because an instant delivery scores its hit while it is initialised.
        var id = Agent.adventureModel.GenerateDeliveryId();
        if (Agent is CombatAgent fighter)
            Agent.adventureModel.IncreaseAttackCount(id, fighter, launched.isSpecial);
        launched.Init(Agent, currentTarget.Value, aim, id);
        currentDelivery.Set(launched);
    }
}
