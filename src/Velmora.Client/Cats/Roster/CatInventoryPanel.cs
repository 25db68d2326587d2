namespace Velmora.Client.Cats.Roster;

/// <summary>The roster. A tap opens the cat popup, which pages over the owned cats or over the others.</summary>
public class CatInventoryPanel : InventoryPanel<CatInventoryItem, CatModel>
{
    /// <summary>Shown in place of an empty grid.</summary>
    public Node? emptyNotice;

    [Field]
    private readonly CatInventoryFilter _filter = null!;

    [Inject]
    private readonly CatInfoPopup.Loader _catInfoPopup = null!;

    private List<CatModel> _shown = [];

    protected virtual bool Lists(CatModel cat) => true;

    protected override void Init() =>
        _filter
            .CatModels.Subscribe(cats =>
            {
                _shown = [.. cats.Where(Lists)];
                Refresh(_shown);
                emptyNotice?.SetActive(_shown.Count == 0);
            })
            .AddTo(this);

    protected override void OnItemAdded(CatInventoryItem item) => item.WhenClick.Subscribe(Open).AddTo(this);

    private void Open(CatModel tapped)
    {
        var pages = _shown.FindAll(cat => cat.IsOwnedValue == tapped.IsOwnedValue);

        // A cell that has just been filtered out can still be tapped while it shrinks.
        if (pages.IndexOf(tapped) is >= 0 and var index)
            _catInfoPopup.Show(new(pages, index, Immutable: false));
    }
}
