using System.Numerics;
using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>Carries one attack from the attacker to whatever it reaches.</summary>
public abstract class Delivery : Component
{
    public bool isSpecial;

    public ICombatAgent? owner { get; private set; }
    public CombatAgent? target { get; private set; }
    public Vector3 targetPosition { get; private set; }
    public string id { get; private set; } = "";

    public void Init(ICombatAgent? owner, CombatAgent? target, string id) =>
        Init(owner, target, target?.Node.Position ?? Vector3.Zero, id);

    public void Init(ICombatAgent? owner, CombatAgent? target, Vector3 targetPosition, string id) =>
        (this.owner, this.target, this.targetPosition, this.id) = (owner, target, targetPosition, id);

    public void Despawn(float delay = 0) => Node.Destroy(delay);
}
