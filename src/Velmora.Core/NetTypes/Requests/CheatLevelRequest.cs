namespace Velmora.Core.NetTypes.Requests;

/// <summary>Debugging: sets a cat's level.</summary>
public sealed class CheatLevelRequest : Request
{
    public string CatId { get; set; } = null!;
    public int Level { get; set; }
}
