/*
 * Wraps the stub's debugging calls, each method packing its arguments into one request.
 * CheatPurchase awaits the answer and hands out its reward; the others return the stub's task as a
 * plain Task, so a caller can await the end or a failure but does not see the response.
 */
namespace Velmora.Client.Net;

// The calls of the developer tools. The server refuses them unless it was started with debugging allowed.
public sealed partial class NetworkLogic
{
    public Task CheatResource(RewardType type, string? specifier, double amount) =>
        api.CheatResource(
            new()
            {
                Type = type,
                Specifier = specifier,
                Amount = amount,
            }
        );

    /// <summary>
    /// Takes the same three values as CheatResource; only the stub method it calls tells the two
    /// apart.
    /// </summary>
    public Task CheatSet(RewardType type, string? specifier, double amount) =>
        api.CheatSet(
            new()
            {
                Type = type,
                Specifier = specifier,
                Amount = amount,
            }
        );

    public Task CheatLevel(string catId, int level) => api.CheatLevel(new() { CatId = catId, Level = level });

    /// <summary>
    /// The ids are copied into the request at the call, so later changes to the caller's sequence
    /// do not reach it.
    /// </summary>
    public Task CheatTimer(IEnumerable<string> buildingIds, int sec) =>
        api.CheatTimer(new() { BuildingIds = [.. buildingIds], Sec = sec });

    public Task CheatClearSuperPass(string seasonId) => api.CheatRemovesuperpass(new() { SeasonId = seasonId });

    public Task CheatScore(MissionType missionType, string? specifier, double score) =>
        api.CheatScore(
            new()
            {
                MissionType = missionType,
                Specifier = specifier,
                Score = score,
            }
        );

    public async Task<RewardPackageDto> CheatPurchase(string purchaseId) =>
        (await api.CheatPurchase(new() { PurchaseId = purchaseId })).Reward;

    public Task CheatBuildingUpgrade(string buildingId, int level) =>
        api.CheatBuilding(new() { BuildingId = buildingId, Level = level });

    /// <summary>
    /// The time goes out as the text it came in, with no parsing here.
    /// </summary>
    public Task CheatLastpurchase(string time) => api.CheatLastpurchase(new() { Time = time });

    public Task CheatStage(string stageId, int score, bool clear) =>
        api.CheatStage(
            new()
            {
                StageId = stageId,
                Clear = clear,
                Score = score,
            }
        );
}
