namespace Velmora.Client.Run.Rooms;

/// <summary>How a wave chooses from a weighted list.</summary>
public enum WaveType
{
    /// <summary>Each spawn takes the next entry.</summary>
    Sequential = 0,
    Random = 1,

    /// <summary>Each loop takes the next entry, for all its spawns.</summary>
    PerLoop = 2,
}
