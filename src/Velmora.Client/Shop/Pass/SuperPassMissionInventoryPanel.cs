/*
 * Lists all steps of the season.
 */
namespace Velmora.Client.Shop.Pass;

/// <summary>The chain of a season's missions.</summary>
public sealed class SuperPassMissionInventoryPanel : SuperPassPanel<SuperPassMissionInventoryItem>
{
    private const float LongScrollTime = 1;

    protected override int StepCount => EventPassRow.Count;
    /// <summary>
    /// With a first reward index of 2 and mission 5, the list opens at 2.
    /// </summary>
    protected override int CurrentIndex => Math.Min(Pass.FirstRewardIndex, Pass.MissionIndex.Value);

    public void MoveToLast() => MoveTo(StepCount - 1, LongScrollTime);
}
