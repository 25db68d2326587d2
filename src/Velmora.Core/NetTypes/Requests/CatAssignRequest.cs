namespace Velmora.Core.NetTypes.Requests;

/// <summary>Replaces the cats of a deck.</summary>
public sealed class CatAssignRequest : Request
{
    public int DeckIndex { get; set; }
    public DeckType DeckType { get; set; }
    public List<DeckCatDto> Cats { get; set; } = null!;
}
