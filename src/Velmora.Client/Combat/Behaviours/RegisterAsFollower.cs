using Velmora.Client.Combat.Agents;
using Velmora.Engine.Physics;

namespace Velmora.Client.Combat.Behaviours;

/// <summary>Adds an agent to the band of the leader who stands in this trigger, and switches the trigger off.</summary>
public sealed class RegisterAsFollower : Component, IContactListener
{
    public CombatAgent ca = null!;

    void IContactListener.OnContactStay(Collider other)
    {
        if (!ca.IsAlive() || other.GetComponent<CatController>() is not { } leader)
            return;

        leader.AddFollower(ca);
        ca.AgentHolder?.TargetFound();
        Node.SetActive(false);
    }
}
