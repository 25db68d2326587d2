namespace Velmora.Client.Shop.Rewards;

/// <summary>A popup that lists a package, with like lines added up, until its button is pressed.</summary>
public abstract class PackagePopup<T> : BwPopup<RewardPackageDto, Unit, T>
    where T : PackagePopup<T>
{
    public Button BTN_Confirm = null!;
    public PossessionPanel UI_RequiredMaterialPanel = null!;

    [Inject]
    private readonly Possession.Factory _possession = null!;

    protected override void OnPrepare(AssetSync sync) =>
        UI_RequiredMaterialPanel.UpdateData(_possession.CreateList(_parameter, combineSameItem: true), sync);

    protected override void OnShowing() => WhileShown(BTN_Confirm.OnClick(Close));
}
