/*
 * Forwards to the one UserModel given at construction, so that code written against ModelContext
 * works on the signed-in player. It keeps no copy: each access reads the user again, and
 * subscriptions made through it are to the user's own observables.
 */
namespace Velmora.Client.Data;

/// <summary>The signed-in player.</summary>
public sealed class UserModelContext(UserModel user) : ModelContext
{
    public override ReadOnlyReactiveProperty<int> Star => user.Star;
    public override ReadOnlyReactiveProperty<DateTime?> LastDailyDungeonEnteredAt => user.LastDailyDungeonEnteredAt;
    public override ReadOnlyReactiveProperty<int> DailyDungeonRewarded => user.DailyDungeonRewarded;
    public override ModelCollection<string, BuildingModel> Buildings => user.Buildings;
    public override ModelCollection<string, CatModel> Cats => user.Cats;
    public override ModelCollection<string, StageModel> Stages => user.Stages;

    /// <summary>
    /// Writable, unlike the properties above: setting its value changes the user's own selection
    /// for that deck type.
    /// </summary>
    public override ReactiveProperty<int> CurrentDeckIndex(DeckType deckType) => user.CurrentDeckIndex(deckType);

    public override ReadOnlyReactiveProperty<IReadOnlyList<DeckCatModel>> CurrentCats(DeckType deckType) =>
        user.CurrentCats(deckType);

    public override Observable<double> CurrentTeamBattlePower(DeckType deckType) =>
        user.CurrentTeamBattlePower(deckType);

    public override Observable<bool> CanAffordItemCost(string specifier, double? amount) =>
        user.CanAffordItemCost(specifier, amount);

    public override Observable<bool> CanAffordCost(
        CostSheet.Row? cost,
        CostType[]? include = null,
        CostType[]? exclude = null
    ) => user.CanAffordCost(cost, include, exclude);

    /// <summary>
    /// The outcome comes back through package: a caller passes one in and afterwards reads the
    /// granted lines from its Items.
    /// </summary>
    public override void ReceiveRewardOffline(
        string rewardId,
        int count,
        RewardPackageDto package,
        SheetContainer sheets,
        RewardOption option
    ) => user.ReceiveRewardOffline(rewardId, count, package, sheets, option);
}
