namespace Velmora.Client.Shop.Rewards;

/// <summary>Shows a package of rewards through the popups that suit it.</summary>
public sealed class RewardLogic
{
    public Task ShowRecruit(RewardPackageDto reward) => Task.CompletedTask;

    public Task Show(RewardPackageDto reward, bool skipChest = false) => Task.CompletedTask;
}
