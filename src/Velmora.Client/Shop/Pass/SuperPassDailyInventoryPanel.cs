namespace Velmora.Client.Shop.Pass;

/// <summary>The days of a season that have a reward.</summary>
public sealed class SuperPassDailyInventoryPanel : SuperPassPanel<SuperPassDailyInventoryItem>
{
    protected override int StepCount => Pass.DailyRewardCount;
    protected override int CurrentIndex => (int)Pass.CurrentEventDay;
}
