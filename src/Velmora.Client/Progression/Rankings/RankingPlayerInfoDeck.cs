namespace Velmora.Client.Progression.Rankings;

/// <summary>A cat's face in the frame of its rarity, drawn from the sheet alone: it tells nothing of whose cat it is.</summary>
[AutoMapping]
public sealed class RankingPlayerInfoDeck : BwUI
{
    public Image IMG_Cat = null!;
    public Image IMG_Role = null!;
    public Node OBJ_CatPortrait = null!;

    /// <summary>Has a child for each rarity, named after it.</summary>
    public Node OBJ_Borders = null!;

    private readonly CompositeDisposable _disposables = [];

    [Inject]
    private readonly SheetContainer _sheet = null!;

    public RankingPlayerInfoDeck() => _disposables.AddTo(this);

    public void SetData(string catId)
    {
        ClearData();
        var cat = _sheet.Cats.Get(catId);
        OBJ_CatPortrait.SetActive(true);
        OBJ_Borders.SelectChild(cat.Rarity.Row.Id.ToString());
        ShowSprite(IMG_Cat, cat.Icon).AddTo(_disposables);
        ShowSprite(IMG_Role, $"Role/ui_Role_{cat.Upgrade.Id}").AddTo(_disposables);
    }

    public void ClearData()
    {
        OBJ_CatPortrait.SetActive(false);
        _disposables.Clear();
    }
}
