namespace Velmora.Client.Shell.Ui.Inventory;

/// <summary>Where a cell stands in its grid's coming and going.</summary>
public enum InventoryItemState
{
    /// <summary>Pops in at the next layout.</summary>
    Appear,
    Stay,

    /// <summary>Shrinking, or in the pool.</summary>
    Disappear,
}
