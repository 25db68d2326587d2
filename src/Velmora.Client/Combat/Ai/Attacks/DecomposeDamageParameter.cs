/*
 * Copies the parts of one damage event into separate tree variables, so that later nodes can read
 * each on its own.
 */
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Attacks;

/// <summary>Unpacks the value of a damage event.</summary>
public sealed class DecomposeDamageParameter : InstantTask<CombatAgent>
{
    public Param<DamageParameter> param;
    public Output<double> damage;
    public Output<DamageType> damageType;
    public Output<bool> isSpecial;
    public Output<CombatAgent> owner;
    public Output<CombatAgent> target;

    public override string Summary => $"Decompose {param}";

    protected override void Execute()
    {
        var hit = param.Value;
        damage.Set(hit.damage);
        damageType.Set(hit.damageType);
        isSpecial.Set(hit.isSpecial);
        // An owner that is not a CombatAgent comes out as null, so readers must allow for none.
        owner.Set(hit.owner as CombatAgent);
        target.Set(hit.target);
    }
}
