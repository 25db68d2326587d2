using Velmora.Engine.Templates;

namespace Velmora.Client.Run.Rooms;

/// <summary>Something that a wave may choose, and its weight.</summary>
[TemplateData]
public abstract class WeightedItem<T> : IWeightedItem
    where T : class
{
    [MainField]
    public T item = null!;
    public int multiplier = 1;

    public int Multiplier => multiplier;
}
