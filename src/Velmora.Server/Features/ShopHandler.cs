/*
 * Sells offers, recruits cats from the catalogue and trades cat coins. Purchase, Recruit and
 * Exchange share one path: find the sheet row, run the checks, take the payment, then grant. Pay
 * throws before it takes anything if the player falls short, so a refusal never costs the player a
 * balance. Purchase leaves booking and granting to Deliver, which neither checks nor charges, so
 * its caller must have settled both.
 */
using Velmora.Server.Players;

namespace Velmora.Server.Features;

/// <summary>Shop offers, the cat catalogue and the trade in cat coins.</summary>
internal static class ShopHandler
{
    public static PurchasePurchaseResponse Purchase(Player player, PurchasePurchaseRequest request)
    {
        var offer = Refusal.Known(player.Sheets.Purchase.Find(request.PurchaseId), "offer");
        Rewards.RequireCount(request.Count);
        // An offer without a sale period yields null here and counts as on sale.
        Refusal.Unless(
            offer.SalePeriod.Ref?.IsProcessing(player.Now) ?? true,
            Errors.NotAvailable,
            "The offer is not on sale."
        );
        if (offer.Reward.Ref?.GetSuperPass() is { } pass)
            Refusal.Unless(
                request.Count == 1 && !player.Pass(pass.Specifier).IsPurchased,
                Errors.AlreadyOwned,
                "A season's pass is bought once."
            );

        // Fetched before the limit check because RecordOf may first set an expired count back to
        // zero. With a limit of 3 and 2 already bought, a count of 2 makes 4 and is refused, while
        // a count of 1 passes; a limit of 0 means unlimited.
        var record = RecordOf(player, offer);
        Refusal.Unless(
            offer.Limit == 0 || record.PurchaseCount + request.Count <= offer.Limit,
            Errors.LimitReached,
            "The offer is sold out."
        );

        // The tiers are written against this sign: a purchase in the past is a negative span.
        var prices = player.PricesOf(offer.GetCurrentCost(player.User.LastShopPurchasedAt - player.Now), request.Count);
        // Pay and Shortage both skip Advertise lines, so nothing after this check would stop a
        // larger count from being delivered for a single video.
        Refusal.Unless(
            request.Count == 1 || !prices.Exists(price => price.Type == CostType.Advertise),
            Errors.InvalidRequest,
            "One video pays for one unit."
        );
        // The prices must be worked out before Deliver runs, since Deliver moves
        // LastShopPurchasedAt to now and would shrink the span they depend on to zero.
        player.Pay(prices);
        return new() { Reward = Deliver(player, offer, request.Count) };
    }

    public static PurchaseCatalogResponse Recruit(Player player, PurchaseCatalogRequest request)
    {
        var cat = Refusal.Known(player.Sheets.Cats.Find(request.CatId), "cat");
        Refusal.Unless(cat.CatalogCost.Ref is not null, Errors.NotAvailable, "The catalogue does not offer this cat.");
        Refusal.Unless(player.FindCat(cat.Id) is null, Errors.AlreadyOwned, "The player already owns this cat.");
        player.Pay(cat.CatalogCost.Ref);
        player.Score(MissionType.RecruitCat, cat.Id, 1);
        return new() { Reward = new RewardPackageDto { Items = player.Grant(RewardType.Cat, cat.Id, 1) } };
    }

    public static PurchaseExchangeResponse Exchange(Player player, PurchaseExchangeRequest request)
    {
        // An unknown cat and a cat without an exchange row both end in this refusal.
        var trade = Refusal.Known(player.Sheets.Cats.Find(request.CatId)?.Exchange.Ref, "trade");
        Rewards.RequireCount(request.Count);
        var (cost, reward) =
            request.Type == ExchangeType.Dismantle
                ? (trade.DismantleCost.Ref, trade.DismantleReward.Ref)
                : (trade.ExchangeCost.Ref, trade.ExchangeReward.Ref);
        // Both halves are required because PricesOf treats a missing cost as free: a row with only
        // a reward would otherwise be given away.
        Refusal.Unless(
            cost is not null && reward is not null,
            Errors.NotAvailable,
            "These coins are not traded that way."
        );
        player.Pay(cost, request.Count);
        return new() { Reward = player.Grant(reward, request.Count) };
    }

    /// <summary>Records a purchase and grants it.</summary>
    public static RewardPackageDto Deliver(Player player, PurchaseSheet.Row offer, int count)
    {
        // Must come before LastPurchasedAt is overwritten, because RecordOf compares the previous
        // time with the reset span.
        var record = RecordOf(player, offer);
        record.PurchaseCount += count;
        record.LastPurchasedAt = player.Now;
        player.User.LastShopPurchasedAt = player.Now;
        // An offer with a mission amount of 0 still scores 1 per unit: amount 0 and count 3 score
        // 3, amount 10 and count 3 score 30.
        player.Score(MissionType.Purchase, offer.MissionSpecifier, (double)Math.Max(1, offer.MissionAmount) * count);

        var package = player.Grant(offer.Reward.Ref, count);
        // A line that carries an Original is judged by it, so a cat there scores even when the
        // line itself has another type.
        foreach (
            var cat in package.Items.Select(line => line.Original ?? line).Where(line => line.Type == RewardType.Cat)
        )
            player.Score(MissionType.RecruitCat, cat.Specifier, 1);
        return package;
    }

    /// <summary>
    /// Offers with the same ProductID share one record, and so one count and limit. The reset
    /// happens only on lookup and the comparison is strict: with a span of 24 hours, a purchase
    /// exactly 24 hours ago still counts, and one 25 hours ago does not.
    /// </summary>
    private static ShopPurchaseDto RecordOf(Player player, PurchaseSheet.Row offer)
    {
        var productId = string.IsNullOrEmpty(offer.ProductID) ? offer.Id : offer.ProductID;
        var record = player.User.ShopPurchases.FindOrAdd(
            record => record.ProductId == productId,
            () => new() { ProductId = productId }
        );
        // A reset time of zero marks a limit that never opens again.
        if (offer.LimitResetTime > TimeSpan.Zero && record.LastPurchasedAt + offer.LimitResetTime < player.Now)
            record.PurchaseCount = 0;
        return record;
    }
}
