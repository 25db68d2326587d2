namespace Velmora.Client.Combat.Deliveries;

/// <summary>One entry of a <see cref="SpawnOverride"/>.</summary>
[TemplateData]
public sealed class SpawnObject
{
    public List<Node> spawnedObjects = [];

    /// <summary>Without one, the spawner's own place.</summary>
    public Node? spawnedTransform;
    public float delay;

    /// <summary>When above 0, the seconds after which the objects return to the pool.</summary>
    public float destroyTime = -1;
}
