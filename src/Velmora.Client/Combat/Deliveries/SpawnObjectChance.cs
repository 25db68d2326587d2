namespace Velmora.Client.Combat.Deliveries;

/// <summary>One choice of a <see cref="SpawnChance"/>.</summary>
[TemplateData]
public sealed class SpawnObjectChance
{
    public Node spawnedObject = null!;
    public float weightedChance;
}
