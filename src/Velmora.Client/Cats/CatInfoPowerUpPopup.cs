/*
 * Fills its labels from the parameter at each showing and reports the total battle power to
 * analytics once. NewCat chooses between the two nodes, so exactly one of them is active. The
 * total alone is bound live, and follows the user's power until the popup hides.
 */
namespace Velmora.Client.Cats;

/// <summary>Reports a rise in battle power, from a cat that has grown or from a new one.</summary>
[Popup("UI/Town/CatInfoPowerUpPopup.prefab")]
public sealed class CatInfoPowerUpPopup : BwPopup<CatInfoPowerUpPopup.Parameter, Unit, CatInfoPowerUpPopup>
{
    public Button BTN_Confirm = null!;
    public Label TXT_CatPowerPrev = null!;
    public Label TXT_CatPowerCurr = null!;
    public Label TXT_TotalCatPower = null!;
    public Node OBJ_NewCat = null!;
    public Node OBJ_PowerDiff = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    /// <summary>
    /// The confirm button comes through here as well, so both ways out give the same result.
    /// </summary>
    public override void Close() => Hide(Unit.Default);

    protected override void OnShowing()
    {
        var total = _model.User.TotalBattlePower;
        OBJ_NewCat.SetActive(_parameter.NewCat);
        OBJ_PowerDiff.SetActive(!_parameter.NewCat);
        TXT_CatPowerPrev.Text = $"{_parameter.Prev}";
        TXT_CatPowerCurr.Text = $"{_parameter.Curr}";
        _analytics.BattlePower(total.Value);
        WhileShown(
            total.Select(power => $"{power:0.##}").SubscribeToText(TXT_TotalCatPower),
            BTN_Confirm.OnClick(Close)
        );
    }

    public readonly record struct Parameter(bool NewCat, int Prev, int Curr);
}
