namespace Velmora.Client.Data.Entities;

/// <summary>How often and when the player bought one product. Offers with the same product id share the record.</summary>
public sealed class ShopPurchaseModel : SheetBackedModel
{
    public readonly ReactiveProperty<int> PurchaseCount = new();
    public readonly TimeModel LastPurchasedAt = new();

    /// <summary>The product is new or back in stock, and the player has not seen it since.</summary>
    public readonly ReactiveProperty<bool> AvailableNotification = new(true);
    public readonly ReactiveProperty<bool> IsNew = new(true);

    public DeferredProperty<bool> IsPossiblePurchase { get; } = new();
    public DeferredProperty<bool> HasNotification { get; } = new();

    /// <summary>The count as the limit display shows it: 0 once the limit has reset.</summary>
    public DeferredProperty<int> PurchaseCountByLimitReset { get; } = new();

    /// <summary>The first offer of this product.</summary>
    public PurchaseSheet.Row? Row => _sheet.Purchase.FirstOrDefault(row => row.ProductID == Id.Value);

    public override bool IsValid => true;

    /// <summary>Whether the offer belongs in the shop's package list. Sold out, it stays only if it will restock.</summary>
    public bool IsPackageDisplaying =>
        Row is { Prefab.Length: > 0, DisplayPeriod.Ref: { } period } row
        && period.IsProcessing(TimeModel.Now)
        && (PurchaseCount.Value < row.Limit || row.LimitResetTime != TimeSpan.Zero);

    /// <summary>The limit rule: whether an offer of this product may be bought now.</summary>
    public bool IsWithinLimit(PurchaseSheet.Row offer) =>
        offer.Limit == 0 || PurchaseCount.Value < offer.Limit || HasLimitReset(offer);

    public override void InitProperties()
    {
        if (Row is not { } row)
            return;

        var restocked = TimeModel.SyncedTime().Select(_ => HasLimitReset(row));
        var changed = Observable.CombineLatest(
            _context.Star,
            LastPurchasedAt,
            PurchaseCount,
            restocked.DistinctUntilChanged(),
            static (_, _, count, _) => count
        );
        Derive(IsPossiblePurchase, changed.Select(_ => IsWithinLimit(row)));
        Derive(PurchaseCountByLimitReset, changed.Select(count => HasLimitReset(row) ? 0 : count));
        _disposables.Add(restocked.Where(static isBack => isBack).Subscribe(_ => AvailableNotification.Value = true));
        Derive(
            HasNotification,
            AvailableNotification.CombineLatest(IsPossiblePurchase, static (unseen, possible) => unseen && possible)
        );
    }

    private bool HasLimitReset(PurchaseSheet.Row offer) => LastPurchasedAt.Value + offer.LimitResetTime < TimeModel.Now;
}
