/*
 * Merges the taps on the chapter rows into one stream, so that a listener subscribes once to the
 * panel and not to each row.
 */
namespace Velmora.Client.Progression.Rankings;

/// <summary>The chapters to choose from in the rankings.</summary>
public sealed class RankingChapterSelectPanel : InventoryPanel<RankingChapterSelectItem, ChapterSheet.Row>
{
    private readonly Subject<ChapterSheet.Row> _whenClick = new();

    public Observable<ChapterSheet.Row> whenClick => _whenClick;

    protected override object DataToKey(ChapterSheet.Row data) => data.Id;

    /// <summary>
    /// Tied to the item, so a row's subscription ends with the row.
    /// </summary>
    protected override void OnItemAdded(RankingChapterSelectItem item) =>
        item.whenClick.Subscribe(_whenClick.OnNext).AddTo(item);
}
