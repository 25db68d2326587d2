/*
 * Joins a stored count to the sheet row of its id; HasItem follows the count and is true only
 * above zero.
 */
namespace Velmora.Client.Data.Entities;

/// <summary>How many of one item the player holds.</summary>
public sealed class ItemModel : SheetBackedModel
{
    public readonly ReactiveProperty<double> Count = new();

    public DeferredProperty<bool> HasItem { get; } = new();

    public ItemSheet.Row Row => _sheet.Items.Find(Id.Value)!;

    public override bool IsValid => Row is not null;

    public override void InitProperties() => Derive(HasItem, Count.Select(static count => count > 0));
}
