/*
 * Gives attack code one view of an attack's owner, so that a fighter with health and a target and
 * a fixed thing such as StaticAgent, which answers mostly with neutral constants, can be asked the
 * same questions.
 */
using System.Numerics;

namespace Velmora.Client.Combat.Agents;

/// <summary>Whatever can own an attack: a fighter, or a fixed thing such as a trap.</summary>
public interface ICombatAgent : ICombatManagerProvider
{
    double Ability { get; }
    double MaxHealth { get; }
    float Accuracy { get; }
    float Mass { get; }
    CombatTag_Team Team { get; }
    CombatTag_Team? SummonTeamOverride { get; }
    double SummonBattlePower { get; }
    Vector3 Center { get; }
    Node EffectPosition { get; }
    bool IsLookingLeft { get; }

    void SendEvent(string evnt);
    void SpawnVFX(Node? vfx, bool attached);
    CombatAgent? GetCurrentTarget();
    void SetCurrentTarget(CombatAgent? target);
    void TakeHeal(double amount, ICombatAgent? owner);
    void SetBattlePower(double battlePower);
    /// <summary>
    /// The name may be null; StaticAgent hands it on to CombatStat.DefaultValue.
    /// </summary>
    float GetStat(string? stat);
    float GetDamageMultiplier(DamageType damageType, CombatAgent target);
    float GetCriticalChance(CombatAgent target);
}
