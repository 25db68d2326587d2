namespace Velmora.Content.Checking.Sheets;

/// <summary>Offers and seasons have the shape that the shop's screens rely on.</summary>
public sealed class OfferRule : SheetRule
{
    protected override void Inspect()
    {
        foreach (var offer in Sheets.Purchase)
        {
            // Sale and hero cells find an offer's count by its row id, and the package list finds the row by its count.
            Require(offer.ProductID == offer.Id, offer, "an offer's ProductID must be its own id");
            if (offer.Prefab.Length > 0 || offer.DisplayPeriod.Id is not null)
            {
                Require(
                    offer is { Prefab.Length: > 0, DisplayPeriod.Id: not null, Limit: > 0 },
                    offer,
                    "a listed package needs a Prefab, a DisplayPeriod and a Limit"
                );
            }
        }

        foreach (var window in Sheets.Events)
            Require(window.StartTime < window.EndTime, window, "an event must start before it ends");

        foreach (var (before, season) in Sheets.SuperPass.Zip(Sheets.SuperPass.Skip(1)))
            Require(
                season.EventPeriod.Ref?.StartTime <= before.EventPeriod.Ref?.EndTime,
                season,
                "no season runs just before this one"
            );

        foreach (var season in Sheets.SuperPass)
        {
            foreach (var step in season.SkipWhile(step => step.DailyReward.Id is not null))
                Require(step.DailyReward.Id is null, step, "the steps with a daily reward must come first");
            Require(
                Sheets.Purchase.Any(offer =>
                    offer.Reward.Ref?.GetSuperPass()?.Specifier == season.Id && offer.SalePeriod.Id is not null
                ),
                season,
                "no offer with a SalePeriod sells this season's pass"
            );
        }
    }
}
