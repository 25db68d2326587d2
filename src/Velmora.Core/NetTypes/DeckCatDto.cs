namespace Velmora.Core.NetTypes;

/// <summary>A cat in a slot of a deck.</summary>
public sealed class DeckCatDto
{
    public string CatId { get; set; } = null!;
    public int Index { get; set; }
}
