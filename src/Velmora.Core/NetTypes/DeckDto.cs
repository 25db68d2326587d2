namespace Velmora.Core.NetTypes;

/// <summary>A team of cats, known by its type and index.</summary>
public sealed class DeckDto
{
    public DeckType DeckType { get; set; }
    public int Index { get; set; }
    public List<DeckCatDto> Cats { get; set; } = null!;
}
