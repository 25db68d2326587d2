using Velmora.Client.Combat.Agents;
using Velmora.Engine.Physics;

namespace Velmora.Client.Combat.Behaviours;

/// <summary>Makes an agent that has been waiting follow the leader who enters this trigger.</summary>
public sealed class FollowLeaderOnContact : Component, IContactListener
{
    public CombatAgent? ca;

    void IContactListener.OnContactEnter(Collider other)
    {
        if (!ca.IsAlive() || ca.shouldFollowLeader.Value || other.GetComponent<CatController>() is not { } leader)
            return;

        leader.AddFollower(ca);
        ca.shouldFollowLeader.Value = true;
        ca.AgentHolder?.TargetFound();
    }
}
