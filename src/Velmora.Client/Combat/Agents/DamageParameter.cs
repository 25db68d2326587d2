namespace Velmora.Client.Combat.Agents;

/// <summary>One hit, as the damage streams and the tree events made from them carry it.</summary>
public readonly record struct DamageParameter(
    double damage,
    DamageType damageType,
    bool isSpecial,
    ICombatAgent? owner,
    CombatAgent target
);
