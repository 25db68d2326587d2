/*
 * Hands the season to the list, and on activation ties the arrow to the list's end and scrolls to
 * the current day. SetData must come first, since scrolling reads the season.
 */
namespace Velmora.Client.Shop.Pass;

/// <summary>The pass's tab of daily rewards.</summary>
public sealed class SuperPassDaily : BwTab
{
    public SuperPassDailyInventoryPanel GRP_Daily = null!;
    public Node OBJ_Arrow = null!;

    public void SetData(SuperPassSheet.Row row) => GRP_Daily.EventPassRow = row;

    public override void OnActivate()
    {
        base.OnActivate();
        GRP_Daily
            .LastItemVisibility.Select(static isAtEnd => !isAtEnd)
            .SubscribeToActive(OBJ_Arrow)
            .AddTo(_deactivateDisposables);
        GRP_Daily.MoveToCurrent();
    }
}
