using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>A delivery that applies effects to the agents it hits.</summary>
public abstract class EffectDelivery : Delivery
{
    public CombatTag_Team effectiveTeam;
    public DeliveryRange range = DeliveryRange.Melee;
    public Effect[] effect = [];

    private float effectModifier = 1;

    public bool IsEffectable(CombatAgent? victim) => victim.IsAlive() && (victim.Team & effectiveTeam) != 0;

    public void MultiplyEffectModifier(float value) => effectModifier *= value;
}
