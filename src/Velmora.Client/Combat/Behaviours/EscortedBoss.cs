using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Behaviours;

/// <summary>A boss that shares the wounds of its followers, who die with it one after the other.</summary>
public abstract class EscortedBoss : BossBehaviour
{
    public List<CombatAgent> followers = [];

    /// <summary>The seconds between two followers' deaths.</summary>
    public float deathTime;

    /// <summary>The acceleration of the boss.</summary>
    public float accel;

    private CombatAgent _combatAgent = null!;

    [TreeProperty]
    public List<WorldAgent> follwerWorldAgents { get; } = [];

    public void OnDeath() => KillFollowers().Forget();

    protected override void OnCreated()
    {
        _combatAgent = RequireComponent<CombatAgent>();
        foreach (var follower in followers)
        {
            follower.Leader.Value = _combatAgent;
            follower.WhenDamaged.Subscribe(ShareWound).AddTo(this);
        }
        _combatAgent.IsDead.Where(isDead => isDead).Subscribe(_ => OnDeath()).AddTo(this);
        follwerWorldAgents.AddRange(followers);
    }

    // The agent, which is listed first, has made its navigation agent by now.
    protected override void OnFirstFrame() => _combatAgent.NavAgent?.Acceleration = accel;

    private void ShareWound(DamageParameter hit) =>
        _combatAgent.TakeDamage(hit.damage, DamageType.None, false, false, false, hit.owner, "");

    // Not tied to the boss: a long band takes longer to die than the boss takes to dissolve.
    private async Task KillFollowers()
    {
        for (var i = 0; i < followers.Count; i++)
        {
            followers[i].OrNull()?.TriggerDeath();
            followers[i].OrNull()?.Destroy();
            await Wait.Seconds(deathTime);
        }
    }
}
