namespace Velmora.Client.Services.Profile;

/// <summary>Shows one of the portraits that players choose for themselves.</summary>
[AutoMapping]
public sealed class Portrait : BwUI
{
    public Image IMG_Img = null!;
    public Label? TXT_Text;

    private readonly CompositeDisposable _disposables = [];

    [Inject]
    private readonly SheetContainer _sheet = null!;

    public Portrait() => _disposables.AddTo(this);

    /// <summary>An empty or unknown id leaves the picture as it is.</summary>
    public void UpdateData(string? portraitId)
    {
        if (string.IsNullOrEmpty(portraitId) || _sheet.Portraits.Find(portraitId) is not { } row)
            return;

        _disposables.Clear();
        ShowSprite(IMG_Img, row.Icon).AddTo(_disposables);
        TXT_Text.SetActive(true);
        TXT_Text?.Localize(row.Text.Id);
    }
}
