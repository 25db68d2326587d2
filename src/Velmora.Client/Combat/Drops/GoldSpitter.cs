using System.Numerics;
using Velmora.Client.Run;
using Velmora.Engine.Maths;
using Velmora.Engine.Particles;

namespace Velmora.Client.Combat.Drops;

/// <summary>A burst of coins that lie on the floor until the room is cleared, and then fly to the leader.</summary>
public sealed class GoldSpitter : Component
{
    private const float CollectEffectTime = 1;

    public ParticleEmitter particleSystem = null!;
    public float collectingSpeed = 5;
    public float destroyDistance = 0.01f;
    public float destroyTimeAfterCollect = 4;

    /// <summary>The seconds for which a coin is left alone, so that the last enemy's are seen to fall too.</summary>
    public float collectDelay;

    /// <summary>One for each coin, as far as they go.</summary>
    public List<Node> shadows = [];
    public Node? SFX_CoinCollect;

    [Inject]
    private readonly AdventureModel _adventureModel = null!;

    [Inject]
    private readonly CombatManager _combatManager = null!;

    private bool _isCollecting;

    public void Collect()
    {
        if (_isCollecting)
            return;

        // Unlike a destruction, this is called off when the room's clearing takes the burst back first.
        _isCollecting = true;
        _combatManager.Despawn(Node, destroyTimeAfterCollect);
    }

    protected override void OnEnabled() => _isCollecting = false;

    protected override void OnUpdate()
    {
        if (_adventureModel.IsRoomFinished.Value)
            Collect();
        if (_isCollecting && _adventureModel.CatLeader.Value.OrNull() is { } leader)
            FlyTo(leader.Agent.Center);

        var coins = particleSystem.Particles;
        for (var i = 0; i < shadows.Count; i++)
        {
            shadows[i].SetActive(i < coins.Length);
            if (i < coins.Length)
                shadows[i].Position = coins[i].Position.Flat();
        }
    }

    private void FlyTo(Vector3 leader)
    {
        foreach (ref var coin in particleSystem.Particles)
        {
            if (coin.Remaining <= 0 || coin.Lifetime - coin.Remaining < collectDelay)
                continue;

            coin.Velocity = Vector3.Zero;
            coin.Position = Vectors.MoveTowards(coin.Position, leader, collectingSpeed * GameTime.Delta);
            if (Vector3.Distance(coin.Position, leader) >= destroyDistance)
                continue;

            coin.Remaining = 0;
            particleSystem.Stop();
            if (SFX_CoinCollect is not null)
                _combatManager.Despawn(_combatManager.Spawn(SFX_CoinCollect, leader, Node.Rotation), CollectEffectTime);
        }
    }
}
