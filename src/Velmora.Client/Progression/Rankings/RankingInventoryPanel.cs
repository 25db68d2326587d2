namespace Velmora.Client.Progression.Rankings;

/// <summary>The rows of a ranking. A player keeps the same row when the list changes, and slides to the new place.</summary>
public sealed class RankingInventoryPanel : InventoryPanel<RankingInventoryItem, RankingInventoryItem.Parameter>
{
    [Inject]
    private readonly ModelContainer _model = null!;

    public RankingInventoryItem? MyRanking => _itemDict.GetValueOrDefault(_model.User.Id.Value);

    protected override object DataToKey(RankingInventoryItem.Parameter data) => data.rankerDto.UserId;
}
