namespace Velmora.Client.Data;

/// <summary>One player as entity models and deck views see them, so that both serve an opponent as well.</summary>
public abstract class ModelContext
{
    public abstract ReadOnlyReactiveProperty<int> Star { get; }
    public abstract ReadOnlyReactiveProperty<DateTime?> LastDailyDungeonEnteredAt { get; }
    public abstract ReadOnlyReactiveProperty<int> DailyDungeonRewarded { get; }
    public abstract ModelCollection<string, BuildingModel> Buildings { get; }
    public abstract ModelCollection<string, CatModel> Cats { get; }
    public abstract ModelCollection<string, StageModel> Stages { get; }

    public abstract ReactiveProperty<int> CurrentDeckIndex(DeckType deckType);

    public abstract ReadOnlyReactiveProperty<IReadOnlyList<DeckCatModel>> CurrentCats(DeckType deckType);

    public abstract Observable<double> CurrentTeamBattlePower(DeckType deckType);

    public abstract Observable<bool> CanAffordItemCost(string specifier, double? amount);

    public abstract Observable<bool> CanAffordCost(
        CostSheet.Row? cost,
        CostType[]? include = null,
        CostType[]? exclude = null
    );

    public abstract void ReceiveRewardOffline(
        string rewardId,
        int count,
        RewardPackageDto package,
        SheetContainer sheets,
        RewardOption option
    );

    /// <summary>Whether the building has reached the level. No building means no requirement.</summary>
    public Observable<bool> HasBuildingLevel(string? buildingId, int level) =>
        string.IsNullOrEmpty(buildingId)
            ? Observable.Return(true)
            : Buildings.GetOrCreate(buildingId).Level.Select(level, static (current, needed) => current >= needed);

    /// <summary>The summed battle power of a team. An empty team emits nothing.</summary>
    internal Observable<double> BattlePowerOf(IEnumerable<DeckCatModel> team) =>
        Observable
            .CombineLatest(team.Select(cat => Cats.GetOrCreate(cat.CatId).BattlePower).ToArray<Observable<double>>())
            .Select(static powers => powers.Sum());

    /// <summary>A child container in which models receive this player.</summary>
    internal Container BeginScope(Container parent) => new(binder => binder.Instance(this), parent);
}
