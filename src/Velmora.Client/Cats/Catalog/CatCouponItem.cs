/*
 * Binds the label once, on the first frame, to the count of the item in catalogItemId, which must
 * be set by then.
 */
using Velmora.Core.Data.Annotations;

namespace Velmora.Client.Cats.Catalog;

/// <summary>How many of one item the player holds.</summary>
public sealed class CatCouponItem : BwUI
{
    public Label TXT_Count = null!;

    [RowId(typeof(ItemSheet))]
    public string catalogItemId = "";

    [Inject]
    private readonly ModelContainer _model = null!;

    protected override void OnFirstFrame() =>
        _model.User.Items.GetOrCreate(catalogItemId).SubscribeToCount(TXT_Count).AddTo(this);
}
