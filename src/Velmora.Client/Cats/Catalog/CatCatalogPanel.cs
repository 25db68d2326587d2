using Velmora.Client.Cats.Roster;

namespace Velmora.Client.Cats.Catalog;

/// <summary>The part of the roster that the player does not own yet.</summary>
public sealed class CatCatalogPanel : CatInventoryPanel
{
    protected override bool Lists(CatModel cat) => !cat.IsOwnedValue;
}
