/*
 * Changes a player's state directly for testing: balances, levels, production times, scores,
 * season passes, purchases and stages. Each method looks up the ids it depends on or passes the
 * values to Player, and then applies the change. Where ordinary play has a matching step, that
 * step is reused, as with ShopHandler.Deliver for purchases and RunPayout.RecordWin for stage
 * wins.
 */
using Velmora.Server.Players;
using Velmora.Server.Runs;

namespace Velmora.Server.Features;

/// <summary>The developer tools' shortcuts. They skip prices and requirements, but keep the state sound.</summary>
internal static class CheatHandler
{
    /// <summary>
    /// Limits how far before now PassTime can set a building's production time.
    /// </summary>
    private static readonly TimeSpan LongestBacklog = TimeSpan.FromDays(365);

    public static CheatResourceResponse Grant(Player player, CheatResourceRequest request)
    {
        player.Grant(request.Type, request.Specifier, request.Amount);
        return new();
    }

    public static CheatSetResponse SetBalance(Player player, CheatSetRequest request)
    {
        // Balances.Of gives null for a reward type that is not held as a balance, and such a type
        // is refused rather than ignored.
        var balance =
            Balances.Of(request.Type) ?? throw new Refusal(Errors.InvalidRequest, $"{request.Type} is no balance.");
        // Only the item balance has its specifier checked against a sheet here.
        if (balance == CostType.Item)
            Refusal.Known(player.Sheets.Items.Find(request.Specifier), "item");
        player.SetBalance(balance, request.Specifier, request.Amount);
        return new();
    }

    public static CheatLevelResponse SetCatLevel(Player player, CheatLevelRequest request)
    {
        // A missing cat and a cat without an upgrade table are refused alike, because both leave
        // levels null.
        var levels = Refusal.Known(player.Sheets.Cats.Find(request.CatId)?.Upgrade.Ref, "cat");
        // The level is kept between 1 and the table's row count: with 30 rows, 99 becomes 30 and 0
        // becomes 1.
        player.OwnedCat(request.CatId).Level = Math.Clamp(request.Level, 1, levels.Count);
        return new();
    }

    public static CheatBuildingResponse SetBuildingLevel(Player player, CheatBuildingRequest request)
    {
        var levels = Refusal.Known(player.Sheets.Buildings.Find(request.BuildingId)?.Upgrade.Ref, "building");
        // A level above the table's row count is cut to it, for example 50 to 20 when there are 20
        // rows.
        player.SetLevel(player.Building(request.BuildingId), Math.Min(request.Level, levels.Count));
        return new();
    }

    public static CheatTimerResponse PassTime(Player player, CheatTimerRequest request)
    {
        var earliest = player.Now - LongestBacklog;
        // Without Distinct, an id listed twice would have its time moved twice.
        foreach (var id in request.BuildingIds.Distinct())
        {
            Refusal.Known(player.Sheets.Buildings.Find(id), "building");
            if (player.FindBuilding(id) is not { } building)
                continue;

            // Time passes for a building by moving its last production back: 3600 seconds make
            // 12:00 into 11:00. A result more than 365 days before now is replaced by that limit.
            var moved = building.ProducedAt.AddSeconds(-request.Sec);
            building.ProducedAt = moved > earliest ? moved : earliest;
        }
        return new();
    }

    public static CheatScoreResponse AddScore(Player player, CheatScoreRequest request)
    {
        player.Score(request.MissionType, request.Specifier, request.Score);
        return new();
    }

    public static CheatRemovesuperpassResponse ResetSeason(Player player, CheatRemovesuperpassRequest request)
    {
        var season = Refusal.Known(player.Sheets.SuperPass.Find(request.SeasonId), "season");
        player.User.SuperPasses.RemoveAll(pass => pass.SeasonId == season.Id);
        // A change set cannot delete, so a blank record takes the place of the old one.
        player.Pass(season.Id);
        // Offers whose reward holds this season's pass get their purchase count back to 0, so an
        // earlier purchase no longer counts against buying the pass again. A record whose offer is
        // no longer in the sheet matches no season and is left alone.
        foreach (var record in player.User.ShopPurchases)
        {
            if (player.Sheets.Purchase.Find(record.ProductId)?.Reward.Ref?.GetSuperPass()?.Specifier == season.Id)
                record.PurchaseCount = 0;
        }
        return new();
    }

    /// <summary>
    /// The offer is delivered as the shop would deliver it, but nothing is paid in this method.
    /// </summary>
    public static CheatPurchaseResponse Purchase(Player player, CheatPurchaseRequest request) =>
        new()
        {
            Reward = ShopHandler.Deliver(
                player,
                Refusal.Known(player.Sheets.Purchase.Find(request.PurchaseId), "offer"),
                1
            ),
        };

    public static CheatLastpurchaseResponse SetLastPurchase(Player player, CheatLastpurchaseRequest request)
    {
        Refusal.Unless(
            UtcText.TryParse(request.Time, out var time),
            Errors.InvalidRequest,
            "Write the time like 2030-01-31 18:00."
        );
        player.User.LastShopPurchasedAt = time;
        return new();
    }

    public static CheatStageResponse SetStage(Player player, CheatStageRequest request)
    {
        var stage = Refusal.Known(player.Sheets.Stages.Find(request.StageId), "stage");
        // Clearing goes through RecordWin, so the stage record and the reward come from the same
        // code as a win, with only the stage and score filled in here.
        if (request.Clear)
        {
            var result = new AdventureResultDto { StageId = stage.Id, Score = request.Score };
            return new() { Reward = player.Grant(RunPayout.RecordWin(player, stage, result)) };
        }

        var record = player.Stage(stage.Id);
        // The stage's stars leave the total before the record is blanked: a total of 40 with 3
        // stars here becomes 37. In the reverse order 0 would be subtracted and the total would
        // stay too high.
        player.User.Star -= record.Star;
        (record.ClearedAt, record.Star, record.Score, record.PerfectClear) = (null, 0, 0, false);
        return new() { Reward = new RewardPackageDto() };
    }
}
