namespace Velmora.Client.Combat.Buffs;

/// <summary>Leaves several things where the bearer dies.</summary>
public sealed class SpawnOnDeathMultiple : DeathSpawnBuff
{
    public Node[] spawnObjects = [];

    protected override Node[] Templates => spawnObjects;
}
