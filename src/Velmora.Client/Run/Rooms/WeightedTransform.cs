namespace Velmora.Client.Run.Rooms;

/// <summary>A point at which a wave may spawn.</summary>
[TemplateData]
public sealed class WeightedTransform : WeightedItem<Node>
{
    /// <summary>How far from the point the spawns scatter.</summary>
    public float radius;
}
