using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Deliveries;

namespace Velmora.Client.Combat.Behaviours;

/// <summary>Launches the delivery of its own node whenever it is switched on, as a trap or an aura needs.</summary>
public sealed class SelfInitiate : Component
{
    /// <summary>Owner and target. Without one, whatever agent is on this node.</summary>
    public CombatAgent? ca;

    protected override void OnEnabled() =>
        RequireComponent<Delivery>().Init(ca ?? GetComponent<ICombatAgent>(), ca ?? GetComponent<CombatAgent>(), "");
}
