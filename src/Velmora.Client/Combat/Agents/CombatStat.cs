/*
 * Names the stats and gives each its neutral start value, which CombatAgent.GetStat returns while
 * a stat is unchanged. Each constant's value equals its own name, and GetStatNames depends on
 * that, since it lists field names found by reflection. A new constant therefore appears there by
 * itself, but an additive one must also be added to the zero cases of DefaultValue, or it starts
 * at 1.
 */
using System.Reflection;

namespace Velmora.Client.Combat.Agents;

/// <summary>The names of the numbers that talents, buffs and shrines change on an agent.</summary>
public static class CombatStat
{
    /// <summary>
    /// Renaming a constant also changes the string, so content that uses the old name no longer
    /// matches.
    /// </summary>
    public const string Ability = nameof(Ability);
    public const string NormalAttackDamage = nameof(NormalAttackDamage);
    public const string SpecialDamage = nameof(SpecialDamage);
    public const string PhysicalDamage = nameof(PhysicalDamage);
    public const string MagicalDamage = nameof(MagicalDamage);
    public const string SlowDamage = nameof(SlowDamage);
    public const string StunDamage = nameof(StunDamage);
    /// <summary>
    /// A fraction, not a percentage: 0.05 adds five points to the agent's base chance.
    /// </summary>
    public const string CriticalChance = nameof(CriticalChance);
    public const string CriticalDamage = nameof(CriticalDamage);
    public const string PhysicalEffeciency = nameof(PhysicalEffeciency);
    public const string MagicalEffeciency = nameof(MagicalEffeciency);
    public const string HealingEffeciency = nameof(HealingEffeciency);
    /// <summary>
    /// Starts at 0 because the agent adds it to its base cap instead of multiplying.
    /// </summary>
    public const string MaximumDamageCap = nameof(MaximumDamageCap);
    public const string ConsumableEffeciency = nameof(ConsumableEffeciency);
    public const string PassiveEffeciency = nameof(PassiveEffeciency);
    public const string ShieldEffeciency = nameof(ShieldEffeciency);
    public const string AreaEffeciency = nameof(AreaEffeciency);
    public const string ShrineEffeciency = nameof(ShrineEffeciency);
    public const string NormalAttackSpeed = nameof(NormalAttackSpeed);
    /// <summary>
    /// A factor on each gain of energy: at 1.5, a charge of 5 gives 7.5.
    /// </summary>
    public const string EnergyChargeSpeed = nameof(EnergyChargeSpeed);
    public const string MoveSpeed = nameof(MoveSpeed);
    /// <summary>
    /// At 0 the agent does not slide; above that it scales the push along its velocity.
    /// </summary>
    public const string MoveSlippery = nameof(MoveSlippery);
    public const string NormalAttackUpgrade = nameof(NormalAttackUpgrade);
    public const string SpecialUpgrade = nameof(SpecialUpgrade);
    public const string StunDuration = nameof(StunDuration);
    public const string MaxHealth = nameof(MaxHealth);
    public const string Accuracy = nameof(Accuracy);
    /// <summary>
    /// Starts at 0, whereas Accuracy starts at 1.
    /// </summary>
    public const string Dodge = nameof(Dodge);
    public const string SearchRange = nameof(SearchRange);
    public const string Penetration = nameof(Penetration);
    public const string FirstHitCriticalChance = nameof(FirstHitCriticalChance);
    public const string DoubleDamageChance = nameof(DoubleDamageChance);

    /// <summary>The neutral value: 0 for chances and amounts, which add, and 1 for factors.</summary>
    public static float DefaultValue(string? stat) =>
        stat switch
        {
            NormalAttackUpgrade or SpecialUpgrade or Penetration or MoveSlippery or MaximumDamageCap => 0,
            CriticalChance or FirstHitCriticalChance or DoubleDamageChance or Dodge => 0,
            _ => 1,
        };

    /// <summary>What content may name as a stat. The empty name comes first and stands for none.</summary>
    public static IEnumerable<string> GetStatNames() =>
        typeof(CombatStat).GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => field.Name).Prepend("");
}
