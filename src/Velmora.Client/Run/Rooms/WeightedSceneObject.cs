namespace Velmora.Client.Run.Rooms;

/// <summary>A template that a wave may spawn.</summary>
[TemplateData]
public sealed class WeightedSceneObject : WeightedItem<Node>
{
    /// <summary>Seconds after which what is not an agent goes back to the pool; 0 keeps it until the room ends.</summary>
    public float destroyAfter;
}
