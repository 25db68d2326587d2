/*
 * Turns the agent's damage and death events into throws of gold from a budget of maxGoldTimes. A
 * hit uses one throw while any are left, and death uses up the rest.
 */
using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Drops;

/// <summary>Makes an enemy spit gold with every hit, and all that is left when it dies.</summary>
public sealed class EnemyRewardBehavior : Component
{
    public int maxGoldTimes = 100;

    [Inject]
    private readonly LootManager _lootManager = null!;

    private CombatAgent _combatAgent = null!;
    private int _currentGoldSpawnedTimes;

    public void SpawnGold(int times)
    {
        for (var i = 0; i < times; i++)
        {
            _lootManager.SpawnGold(_combatAgent, force: false);
            // Counted even when the loot manager throws nothing, as in a room that pays no gold.
            _currentGoldSpawnedTimes++;
        }
    }

    public void OnDamaged()
    {
        _combatAgent.AnimatorSetTrigger("Damaged");
        if (_currentGoldSpawnedTimes < maxGoldTimes)
            SpawnGold(1);
    }

    /// <summary>
    /// After 30 hits out of 100, death makes 70 throws; with none left the loop does not run.
    /// </summary>
    public void OnDeath() => SpawnGold(maxGoldTimes - _currentGoldSpawnedTimes);

    protected override void OnCreated()
    {
        _combatAgent = RequireComponent<CombatAgent>();
        _combatAgent.WhenDamaged.Subscribe(_ => OnDamaged()).AddTo(this);
        _combatAgent.WhenDead.Subscribe(_ => OnDeath()).AddTo(this);
    }
}
