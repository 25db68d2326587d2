/*
 * Raises buildings level by level and gathers what they have produced. Upgrade checks and pays for
 * each level separately, so a batch follows the same rules as single upgrades. Collect adds the
 * yield of several buildings into one shared reward and scores only those that gave something.
 */
using Velmora.Server.Players;

namespace Velmora.Server.Features;

/// <summary>Raising the town's buildings and collecting from them.</summary>
internal static class BuildingHandler
{
    public static BuildingUpgradeResponse Upgrade(Player player, BuildingUpgradeRequest request)
    {
        var row = Refusal.Known(player.Sheets.Buildings.Find(request.BuildingId), "building");
        Rewards.RequireCount(request.Count);
        var building = player.Building(row.Id);
        // The next row is read from the current level each time: from level 3 with a count of 2,
        // the steps use GetNextLv(3) and then GetNextLv(4). A refusal at a later step throws after
        // earlier steps have changed the player, so it is whole only if the caller drops that
        // player.
        for (var step = 0; step < request.Count; step++)
        {
            // A building without an upgrade table ends here too, with the same refusal as one at
            // its top level.
            var next =
                row.Upgrade.Ref?.GetNextLv(building.Level)
                ?? throw new Refusal(Errors.MaxLevel, "The building is at its top level.");
            Refusal.Unless(
                player.HasBuilding(next.RequiredBuilding.Id, next.RequiredBuildingLevel),
                Errors.Locked,
                "Another building must be raised first."
            );
            // Stars are compared, not spent, and a level that names no star count needs 0.
            Refusal.Unless(
                player.User.Star >= (next.RequiredStar ?? 0),
                Errors.NeedMoreStars,
                "The level needs more stars."
            );
            player.Pay(next.UpgradeCost.Ref);
            player.SetLevel(building, building.Level + 1);
            player.Score(MissionType.UpgradeBuilding, row.Id, 1);
        }
        return new();
    }

    /// <summary>The client may name every building that it knows, so those with nothing to give are passed over.</summary>
    public static BuildingCollectResponse Collect(Player player, BuildingCollectRequest request)
    {
        var production = new BuildingRewardDto { Reward = new RewardPackageDto() };
        foreach (var id in request.BuildingIds)
        {
            // An id missing from the sheets refuses the request, while a known building that the
            // player lacks is skipped.
            Refusal.Known(player.Sheets.Buildings.Find(id), "building");
            if (player.FindBuilding(id) is not { } building)
                continue;

            // Resent even when Collect then yields nothing, so the client's copy is corrected
            // either way.
            player.Changes.Resend(building);
            if (player.Collect(building, production))
                player.Score(MissionType.CollectBuilding, id, 1);
        }
        return new() { ProductionReward = production };
    }
}
