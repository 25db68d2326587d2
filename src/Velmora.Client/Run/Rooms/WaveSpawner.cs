using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Maths;

namespace Velmora.Client.Run.Rooms;

/// <summary>Sends in a room's enemies wave by wave. The room is not finished while one is left.</summary>
public sealed class WaveSpawner : StaticAgent
{
    /// <summary>Whether all waves run at once. Otherwise each waits until the room is free of enemies.</summary>
    public bool isParallel = true;
    public List<Wave> waves = [];

    /// <summary>Null when the list has no weight.</summary>
    public static T? Pick<T>(IReadOnlyList<T> arr, WaveType rule, int loop, int spawnCount)
        where T : class, IWeightedItem
    {
        var total = arr.Sum(entry => entry.Multiplier);
        if (total <= 0)
            return null;
        if (rule == WaveType.Random)
            return arr.WeightedPick(entry => entry.Multiplier);

        var turn = (rule == WaveType.PerLoop ? loop : spawnCount) % total;
        return arr.First(entry => (turn -= entry.Multiplier) < 0);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        adventureModel.WaveSpawners.Add(this);
        RunWaves().Forget();
    }

    protected override void OnDestroyed()
    {
        adventureModel.WaveSpawners.Remove(this);
        base.OnDestroyed();
    }

    private async Task RunWaves()
    {
        // A spawner is placed before the rest of its room, and before there is any ground to walk on.
        await Wait.Until(() => adventureModel.IsRoomCreated.Value, this);
        if (isParallel)
        {
            await Task.WhenAll(waves.Select(RunWave));
            await Wait.NextFrame(this);
        }
        else
        {
            foreach (var wave in waves)
            {
                await Wait.Until(() => adventureModel.Enemies.Count == 0, this);
                await RunWave(wave);
                await Wait.NextFrame(this);
            }
        }
        Node.Destroy();
    }

    private async Task RunWave(Wave wave)
    {
        await Wait.Seconds(wave.delay, this);
        for (var loop = 0; ; )
        {
            SpawnLoop(wave, loop++);
            if (wave.loops >= 0 && loop >= wave.loops)
                return;
            await Wait.Seconds(wave.interval, this);
        }
    }

    private void SpawnLoop(Wave wave, int loop)
    {
        var usedPoints = new List<WeightedTransform>();
        foreach (var spawnCount in Enumerable.Range(loop * wave.SpawnsPerLoop, wave.SpawnsPerLoop))
        {
            var obj = Pick(wave.spawnObjects, wave.objectRule, loop, spawnCount);
            var point = Pick(wave.spawnPositions, wave.positionRule, loop, spawnCount);
            if (obj is null || point is null)
                return;

            Spawn(obj, point, vfx: false);
            usedPoints.Add(point);
        }

        foreach (var point in usedPoints.Distinct())
        foreach (var effect in wave.spawnVfxs)
            Spawn(effect, point, vfx: true);
    }

    private void Spawn(WeightedSceneObject obj, WeightedTransform pos, bool vfx)
    {
        var position = pos.item.Position + (vfx ? Vector3.Zero : Dice.InsideUnitCircle().OnGround() * pos.radius);
        if (obj.item.GetComponent<CombatAgent>() is { } agent)
        {
            combatManager.Summon(agent, this, position, persistent: false);
            return;
        }

        var instance = combatManager.Spawn(obj.item, position, obj.item.LocalRotation);
        if (obj.destroyAfter > 0)
            combatManager.Despawn(instance, obj.destroyAfter);
    }

    /// <summary>What is spawned where, and how often.</summary>
    [TemplateData]
    public sealed class Wave
    {
        public string waveName = "";

        /// <summary>All of them are shown at each point that a loop has used.</summary>
        public List<WeightedSceneObject> spawnVfxs = [];
        public List<WeightedSceneObject> spawnObjects = [];
        public WaveType objectRule;
        public List<WeightedTransform> spawnPositions = [];
        public WaveType positionRule;

        /// <summary>The spawns of one loop; 0 for as many as the objects' weights add up to.</summary>
        public int pickCount;
        public float delay;

        /// <summary>Negative for ever.</summary>
        public int loops = 1;
        public float interval;

        public string GroupTitle => "Wave " + waveName;

        public int SpawnsPerLoop => Math.Max(0, pickCount != 0 ? pickCount : spawnObjects.Sum(obj => obj.multiplier));
    }
}
