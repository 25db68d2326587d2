namespace Velmora.Client.Shop.Rewards;

/// <summary>Shows a package of rewards, which the model already holds: its chest, then its cats, then the list.</summary>
public sealed class RewardLogic(
    SheetContainer sheet,
    ChestPopup.Loader chestPopup,
    CatRecruitPopup.Loader catRecruitPopup,
    RewardPopup.Loader rewardPopup
)
{
    /// <summary>Ends when the last of the windows has closed.</summary>
    public async Task Show(RewardPackageDto reward, bool skipChest)
    {
        if (!skipChest && sheet.Rewards.Find(reward.RewardId) is { Chest.Length: > 0 })
        {
            await chestPopup.ShowAsync(reward);
            return;
        }

        await ShowRecruit(reward);
        if (reward.Items.Count > 0)
            await rewardPopup.ShowAsync(reward);
    }

    /// <summary>Reveals the package's cats, also those that have turned into coins.</summary>
    public async Task ShowRecruit(RewardPackageDto reward)
    {
        if (reward.Items.FindAll(IsRecruit) is { Count: > 0 } cats)
            await catRecruitPopup.ShowAsync(cats);
    }

    private static bool IsRecruit(RewardDto line) =>
        line.Tag != RewardTag.SuperPassPossible
        && (line.Type == RewardType.Cat || line.Original?.Type == RewardType.Cat);
}
