/*
 * Passes a contact on to Bless only when the collider has a CatController with a CombatAgent;
 * subclasses decide the reward.
 */
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Physics;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Combat.Behaviours;

/// <summary>A prop that rewards the leader who walks into it.</summary>
public abstract class Blessing : Component, IContactListener
{
    private const float FadeTime = 0.3f;

    void IContactListener.OnContactEnter(Collider other)
    {
        if (other.GetComponent<CatController>() is { CombatAgent: { } agent } leader)
            Bless(leader, agent);
    }

    protected static void PutOut(Node? glow)
    {
        // The shrinking and the delayed destruction share one duration, so the glow vanishes
        // before its node goes.
        glow?.TweenScale(0, FadeTime);
        glow?.Destroy(FadeTime);
    }

    protected abstract void Bless(CatController leader, CombatAgent agent);
}
