namespace Velmora.Client.Combat.Agents;

/// <summary>The names of an agent's stats. Each starts neutral and changes only by additions.</summary>
public static class CombatStat
{
    public const string Ability = nameof(Ability);
    public const string NormalAttackDamage = nameof(NormalAttackDamage);
    public const string SpecialDamage = nameof(SpecialDamage);
    public const string PhysicalDamage = nameof(PhysicalDamage);
    public const string MagicalDamage = nameof(MagicalDamage);
    public const string SlowDamage = nameof(SlowDamage);
    public const string StunDamage = nameof(StunDamage);
    public const string CriticalChance = nameof(CriticalChance);
    public const string CriticalDamage = nameof(CriticalDamage);
    public const string PhysicalEffeciency = nameof(PhysicalEffeciency);
    public const string MagicalEffeciency = nameof(MagicalEffeciency);
    public const string HealingEffeciency = nameof(HealingEffeciency);
    public const string MaximumDamageCap = nameof(MaximumDamageCap);
    public const string ConsumableEffeciency = nameof(ConsumableEffeciency);
    public const string PassiveEffeciency = nameof(PassiveEffeciency);
    public const string ShieldEffeciency = nameof(ShieldEffeciency);
    public const string AreaEffeciency = nameof(AreaEffeciency);
    public const string ShrineEffeciency = nameof(ShrineEffeciency);
    public const string NormalAttackSpeed = nameof(NormalAttackSpeed);
    public const string EnergyChargeSpeed = nameof(EnergyChargeSpeed);
    public const string MoveSpeed = nameof(MoveSpeed);
    public const string MoveSlippery = nameof(MoveSlippery);
    public const string NormalAttackUpgrade = nameof(NormalAttackUpgrade);
    public const string SpecialUpgrade = nameof(SpecialUpgrade);
    public const string StunDuration = nameof(StunDuration);
    public const string MaxHealth = nameof(MaxHealth);
    public const string Accuracy = nameof(Accuracy);
    public const string Dodge = nameof(Dodge);
    public const string SearchRange = nameof(SearchRange);
    public const string Penetration = nameof(Penetration);
    public const string FirstHitCriticalChance = nameof(FirstHitCriticalChance);
    public const string DoubleDamageChance = nameof(DoubleDamageChance);

    /// <summary>0 for chances and amounts that are added to something; 1 for factors and for any other name.</summary>
    public static float DefaultValue(string? stat) =>
        stat
            is NormalAttackUpgrade
                or CriticalChance
                or FirstHitCriticalChance
                or SpecialUpgrade
                or MoveSlippery
                or Penetration
                or DoubleDamageChance
                or MaximumDamageCap
                or Dodge
            ? 0
            : 1;

    /// <summary>What content may name as a stat; the empty name stands for none.</summary>
    public static IEnumerable<string> GetStatNames() =>
        typeof(CombatStat).GetFields().Select(field => field.Name).Prepend("");
}
