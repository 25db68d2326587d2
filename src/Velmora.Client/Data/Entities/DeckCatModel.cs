namespace Velmora.Client.Data.Entities;

/// <summary>A cat in one slot of a deck. Slots may be left empty, so the index is not the position in the list.</summary>
public sealed record DeckCatModel(string CatId, int Index)
{
    public DeckCatDto ToDto() => new() { CatId = CatId, Index = Index };
}
