/*
 * Chooses a template by victim, damage type and critical hit, or takes the one for healing or
 * status, and turns the amount or key into text. The public methods all end in Spawn, which places
 * the text one unit above the given position, fills it and orders its removal.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Display;

/// <summary>Floats numbers and status words over agents.</summary>
public sealed class DamageTextSpawner : Component
{
    private const float TextLifetime = 5;

    public DamageText physicalDamageText = null!;
    public DamageText physicalDamageCritText = null!;
    public DamageText magicalDamageText = null!;
    public DamageText magicalDamageCritText = null!;

    /// <summary>For any damage to a cat.</summary>
    public DamageText allyDamageText = null!;
    public DamageText statusText = null!;
    public DamageText healText = null!;

    [Inject]
    private readonly CombatManager _combatManager = null!;

    [Inject]
    private readonly LocaleManager _locale = null!;

    /// <param name="team">The victim's.</param>
    public void SpawnDamageText(
        double amount,
        Vector3 position,
        CombatTag_Team team,
        DamageType damageType,
        bool isCritical,
        float scale
    )
    {
        // The cat arm comes first, so neither damage type nor a critical hit matters for cats. Any
        // type but Physical uses the magical pair: a critical one on an enemy gets
        // magicalDamageCritText.
        var template = (team, damageType) switch
        {
            (CombatTag_Team.Cat, _) => allyDamageText,
            (_, DamageType.Physical) => isCritical ? physicalDamageCritText : physicalDamageText,
            _ => isCritical ? magicalDamageCritText : magicalDamageText,
        };
        Spawn(template, position, Format(amount), scale);
    }

    public void SpawnHealText(double amount, Vector3 position) => Spawn(healText, position, Format(amount), 1);

    /// <summary>
    /// A key without a text still spawns an instance, with nothing written on it.
    /// </summary>
    public void SpawnStatusText(string key, Vector3 position) =>
        Spawn(statusText, position, _locale.GetText(key) ?? "", 1);

    public void Spawn(DamageText template, Vector3 position, string text, float size)
    {
        // It must be in place before SetData, which takes the start of its drift from the node's
        // position.
        var instance = _combatManager.Spawn(template, position + Vector3.UnitY, Quaternion.Identity);
        instance.SetData(text, size);
        _combatManager.Despawn(instance.Node, TextLifetime);
    }

    private static string Format(double amount) => UIExtensions.FormatBigNumber(amount, true, "G3");
}
