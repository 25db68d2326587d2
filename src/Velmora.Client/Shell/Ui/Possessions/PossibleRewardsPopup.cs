/*
 * Walks the reward passed as the popup's parameter and shows a cell for each line, with the chance
 * in place of the amount.
 */
namespace Velmora.Client.Shell.Ui.Possessions;

/// <summary>Everything that a reward may turn out to be, with its chance.</summary>
[Popup("UI/Town/PossibleRewardsPopup.prefab")]
public sealed class PossibleRewardsPopup : BwPopup<RewardSheet.Row, Unit, PossibleRewardsPopup>
{
    public PossessionPanel UI_RequiredMaterialPanel = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly Possession.Factory _possession = null!;

    protected override void OnPrepare(AssetSync sync) =>
        UI_RequiredMaterialPanel.UpdateData(_model.User.WalkReward(_parameter.Id, WithChance), sync);

    /// <summary>
    /// A chance of 0.125 reads "12.5%" in a culture with a decimal point. A null chance gives a
    /// null text, so Create falls back to the amount.
    /// </summary>
    private Possession WithChance(RewardSheet.Elem line, float? chance) =>
        _possession.Create(
            line.Type,
            line.Specifier,
            line.Amount,
            RewardTag.Normal,
            chance?.ToString("0.0%", CultureInfo.CurrentCulture)
        );
}
