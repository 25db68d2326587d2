/*
 * Lets code written against ModelContext work on an opponent by forwarding stars, collections and
 * team to the OpponentModel. What an opponent does not have is answered with fixed values: cost
 * checks yield false and rewards are ignored. It keeps no copy of the opponent's state, so several
 * contexts over one opponent agree.
 */
namespace Velmora.Client.Data;

/// <summary>Another player: one deck whatever its type, nothing to spend and nothing to receive.</summary>
public sealed class OpponentModelContext(OpponentModel opponent) : ModelContext
{
    public override ReadOnlyReactiveProperty<int> Star => opponent.Star;
    public override ReadOnlyReactiveProperty<DateTime?> LastDailyDungeonEnteredAt { get; } = new TimeModel();
    public override ReadOnlyReactiveProperty<int> DailyDungeonRewarded { get; } = new ReactiveProperty<int>();
    public override ModelCollection<string, BuildingModel> Buildings => opponent.Buildings;
    public override ModelCollection<string, CatModel> Cats => opponent.Cats;
    public override ModelCollection<string, StageModel> Stages => opponent.Stages;

    /// <summary>
    /// This is the opponent's own property, so a write made for one deck type changes the team seen
    /// for all of them.
    /// </summary>
    public override ReactiveProperty<int> CurrentDeckIndex(DeckType deckType) => opponent.CurrentDeckIndex;

    public override ReadOnlyReactiveProperty<IReadOnlyList<DeckCatModel>> CurrentCats(DeckType deckType) =>
        opponent.CurrentCats;

    public override Observable<double> CurrentTeamBattlePower(DeckType deckType) => opponent.CurrentTeamBattlePower;

    /// <summary>
    /// False even for a null or zero amount.
    /// </summary>
    public override Observable<bool> CanAffordItemCost(string specifier, double? amount) => Observable.Return(false);

    public override Observable<bool> CanAffordCost(
        CostSheet.Row? cost,
        CostType[]? include = null,
        CostType[]? exclude = null
    ) => Observable.Return(false);

    public override void ReceiveRewardOffline(
        string rewardId,
        int count,
        RewardPackageDto package,
        SheetContainer sheets,
        RewardOption option
    ) { }
}
