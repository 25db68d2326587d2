using Velmora.Client.Data.Mapping;

namespace Velmora.Client.Net;

// The calls of the town's features. A returned package is for display: the change set has already granted it.
public sealed partial class NetworkLogic
{
    public Task Rename(string name) => api.AuthRename(new() { UserName = name });

    public Task ChangePortrait(string portrait) => api.AuthPortrait(new() { UserPortrait = portrait });

    public async Task<RewardPackageDto> DailyReward(string dailyRewardId) =>
        (await api.AuthDailyreward(new() { DailyRewardId = dailyRewardId })).Reward;

    public async Task<RewardPackageDto> ChapterReward(string chapterId, int index) =>
        (await api.ChapterReward(new() { ChapterId = chapterId, Index = index })).Reward;

    public Task BuildingUpgrade(string buildingId, int count) =>
        api.BuildingUpgrade(new() { BuildingId = buildingId, Count = count });

    /// <summary>Collects from the given buildings, or from all. Null when there was nothing to collect.</summary>
    public async Task<RewardPackageDto?> BuildingCollect(IEnumerable<string>? buildingIds = null) =>
        (await api.BuildingCollect(new() { BuildingIds = [.. buildingIds ?? User.Buildings.Keys] }))
            .ProductionReward
            ?.Reward;

    /// <summary>False when the upgrade's chance failed.</summary>
    public async Task<bool> CatUpgrade(string catId, int count) =>
        (await api.CatUpgrade(new() { CatId = catId, Count = count })).Success;

    public Task TalentUnlock(string catId, string talentId) =>
        api.TalentUnlock(new() { CatId = catId, TalentId = talentId });

    public Task TalentUpgrade(string catId, string talentId) =>
        api.TalentUpgrade(new() { CatId = catId, TalentId = talentId });

    /// <summary>
    /// Claims the next level of each given achievement, or every level that can be claimed: an achievement whose score
    /// has passed several goals is then named once for each, as the server takes one level for each time it is named.
    /// </summary>
    public async Task<RewardPackageDto> AchievementComplete(IEnumerable<string>? achievementIds = null)
    {
        List<string> ids =
        [
            .. achievementIds
                ?? User.Achievements.Values.SelectMany(each => Enumerable.Repeat(each.Id.Value, each.ClaimableLevels)),
        ];
        var answer = await api.MissionAchieve(new() { AchievementIds = ids });
        ids.ForEach(analytics.CompleteAchievement);
        analytics.Acquired("Achievement", answer.Reward);
        return answer.Reward;
    }

    public async Task MailIndex()
    {
        if (await api.MailIndex(new()) is { } answer)
            mapper.Mail.MapModel(answer.Mails, User.Mails);
    }

    public async Task<RewardPackageDto> MailReceive(IEnumerable<long> mailIds)
    {
        var answer = await api.MailReceive(new() { MailIds = [.. mailIds] });
        analytics.Acquired("Mail", answer.Reward);
        return answer.Reward;
    }

    public async Task<RewardPackageDto> Purchase(string purchaseId, int count = 1, string receipt = "")
    {
        var answer = await api.PurchasePurchase(
            new()
            {
                PurchaseId = purchaseId,
                Receipt = receipt,
                Count = count,
            }
        );
        await AutoAssignCats(answer.Reward);
        return answer.Reward;
    }

    public async Task<RewardPackageDto> PurchaseCatalog(string catId)
    {
        var answer = await api.PurchaseCatalog(new() { CatId = catId });
        await AutoAssignCats(answer.Reward);
        return answer.Reward;
    }

    public async Task<RewardPackageDto> PurchaseExchange(string catId, ExchangeType type, int count) =>
        (
            await api.PurchaseExchange(
                new()
                {
                    CatId = catId,
                    Type = type,
                    Count = count,
                }
            )
        ).Reward;

    public async Task<RewardPackageDto> SuperPassClaim(string seasonId, SuperPassClaimType type, int index)
    {
        var answer = await api.SuperpassClaim(
            new()
            {
                SeasonId = seasonId,
                Type = type,
                Index = index,
            }
        );
        await AutoAssignCats(answer.Reward);
        return answer.Reward;
    }

    public async Task<RewardPackageDto> SuperPassDaily(string seasonId, int index) =>
        (await api.SuperpassDaily(new() { SeasonId = seasonId, Index = index })).Reward;

    public Task SuperPassSkip(string seasonId) => api.SuperpassSkip(new() { SeasonId = seasonId });

    public Task SuperPassMail() => api.SuperpassMail(new());

    /// <summary>Pays the pass's bonus for the run that was played on the given seed.</summary>
    public async Task<RewardPackageDto> SuperPassAdventure(string seasonId, int adventureSeed) =>
        (await api.SuperpassAdventure(new() { SeasonId = seasonId, AdventureSeed = adventureSeed })).Reward;
}
