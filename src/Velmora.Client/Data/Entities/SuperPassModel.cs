namespace Velmora.Client.Data.Entities;

/// <summary>
/// The player's state in one season pass. A step's position in the season is both the day of its daily reward and
/// the index of its mission.
/// </summary>
public sealed class SuperPassModel : SheetBackedModel
{
    public readonly ReactiveProperty<bool> IsPurchased = new();

    /// <summary>The mission in progress; every one below it is completed.</summary>
    public readonly ReactiveProperty<int> MissionIndex = new();
    public readonly ReactiveProperty<double> Score = new();

    // The indices already claimed on each track. The lists are always replaced as a whole.
    public readonly ReactiveProperty<IReadOnlyList<int>> DailyRewards = new([]);
    public readonly ReactiveProperty<IReadOnlyList<int>> NormalRewards = new([]);
    public readonly ReactiveProperty<IReadOnlyList<int>> PremiumRewards = new([]);

    [Inject]
    private readonly Config _config = null!;

    /// <summary>None for the pass that stands in between two seasons.</summary>
    public SuperPassSheet.Row? SuperPassRow => _sheet.SuperPass.Find(Id.Value);

    public override bool IsValid => SuperPassRow is not null;

    public bool IsProcessing =>
        !_config.IsChinaBuild && SuperPassRow?.EventPeriod.Ref?.IsProcessing(TimeModel.Now) == true;
    public double CurrentEventDay => Math.Abs((TimeModel.Now - SuperPassRow!.EventPeriod.Row.StartTime).TotalDays);
    public int DailyRewardCount => SuperPassRow?.Count(static step => step.DailyReward.Ref is not null) ?? 0;

    /// <summary>The first step with a reward to claim; the largest int when there is none.</summary>
    public int FirstRewardIndex =>
        StepIndices.FirstOrDefault(i => IsMissionClaimable(i, false) || IsMissionClaimable(i, true), int.MaxValue);

    public double CurrentMissionGoal => CurrentMission?.Goal ?? 0;

    /// <summary>The text key of the current mission's description.</summary>
    public string CurrentMissionDescription => CurrentMission?.Description.Id ?? "";
    public Observable<bool> IsMissionComplete => Score.Select(score => CurrentMissionGoal <= score);

    private IEnumerable<int> StepIndices => Enumerable.Range(0, SuperPassRow?.Count ?? 0);

    private SuperPassMissionSheet.Row? CurrentMission =>
        SuperPassRow is { Count: > 0 } row ? row[Math.Min(MissionIndex.Value, row.Count - 1)].Mission.Ref : null;

    public Observable<bool> IsDailyClaimed(int index) => DailyRewards.Select(claimed => claimed.Contains(index));

    public Observable<bool> IsDailyPossibleDate(int index) => Observable.Return(CurrentEventDay >= index);

    public bool IsMissionClaimed(int index, bool isPremium) => Track(isPremium).Value.Contains(index);

    public bool IsMissionClaimable(int index, bool isPremium) =>
        (!isPremium || IsPurchased.Value) && index < MissionIndex.Value && !IsMissionClaimed(index, isPremium);

    public bool IsAnyMissionClaimable(bool isPremium) => StepIndices.Any(i => IsMissionClaimable(i, isPremium));

    public Observable<bool> IsAnyDailyRewardClaimable() =>
        IsPurchased.CombineLatest(
            DailyRewards,
            (bought, claimed) => IsValid && bought && Math.Min(DailyRewardCount, CurrentEventDay) > claimed.Count
        );

    public Observable<bool> IsAnyNormalMissionClaimable() => ObserveAnyMissionClaimable(false);

    public Observable<bool> IsAnyPremiumMissionClaimable() => ObserveAnyMissionClaimable(true);

    /// <summary>The offer that sells this pass now, if there is one.</summary>
    public PurchaseSheet.Row? GetPurchaseRow() =>
        _config.IsChinaBuild
            ? null
            : _sheet.Purchase.FirstOrDefault(offer =>
                offer.Reward.Ref?.Any(line => line.Type == RewardType.SuperPass && line.Specifier == Id.Value) == true
                && offer.DisplayPeriod.Ref?.IsProcessing(TimeModel.Now) == true
            );

    private ReactiveProperty<IReadOnlyList<int>> Track(bool isPremium) => isPremium ? PremiumRewards : NormalRewards;

    private Observable<bool> ObserveAnyMissionClaimable(bool isPremium) =>
        Observable.CombineLatest(
            IsPurchased,
            MissionIndex,
            Track(isPremium),
            (_, _, _) => IsAnyMissionClaimable(isPremium)
        );
}
