namespace Velmora.Client.Combat.Buffs;

/// <summary>Leaves one thing where the bearer dies.</summary>
public sealed class SpawnOnDeath : DeathSpawnBuff
{
    public Node OnDeathSpawn = null!;

    protected override Node[] Templates => [OnDeathSpawn];
}
