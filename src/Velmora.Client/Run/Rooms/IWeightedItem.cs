namespace Velmora.Client.Run.Rooms;

/// <summary>An entry that stands in its list as many times as its weight says.</summary>
public interface IWeightedItem
{
    int Multiplier { get; }
}
