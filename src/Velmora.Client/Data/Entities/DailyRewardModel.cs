namespace Velmora.Client.Data.Entities;

/// <summary>The player's place in a calendar of login rewards.</summary>
public sealed class DailyRewardModel : SheetBackedModel
{
    /// <summary>The next reward to claim, and so the number already claimed.</summary>
    public readonly ReactiveProperty<int> Index = new();
    public readonly TimeModel ClaimedAt = new();

    public DailyRewardSheet.Row Row => _sheet.DailyRewards.Find(Id.Value)!;

    public override bool IsValid => Row is not null;

    public bool IsFinished => Index.Value >= Row.Count;
    public bool CanClaim => !IsFinished && (DueAt is null || DueAt < TimeModel.Now);
    public TimeSpan NextRewardsIn => CanClaim ? TimeSpan.Zero : DueAt - TimeModel.Now ?? TimeSpan.Zero;

    private DateTime? DueAt => ClaimedAt.Value + Row.Interval;
}
