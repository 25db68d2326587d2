/*
 * Shows the coin of the cat given as parameter and passes that cat on to the exchange popup with
 * the chosen direction.
 */
namespace Velmora.Client.Cats.Catalog;

/// <summary>One cat's coins, and the way to the two trades.</summary>
[Popup("UI/Town/CatCoinPopup.prefab")]
public sealed class CatCoinPopup : BwPopup<CatModel, Unit, CatCoinPopup>
{
    public Button BTN_Dismantle = null!;
    public Button BTN_GetMore = null!;
    public Label TXT_Name = null!;
    public Label TXT_Desc = null!;
    public CatCoinItem UI_CatCoinItem = null!;

    [Inject]
    private readonly CatCoinExchangePopup.Loader _exchangePopup = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    protected override void OnShowing()
    {
        var coin = _model.User.CoinOf(_parameter);
        UI_CatCoinItem.SetData(0, _parameter);
        TXT_Name.Localize(coin.Row.Name.Id);
        TXT_Desc.Localize(coin.Row.Description.Id);
        // Dismantling needs at least one coin, checked once at each showing, while getting more
        // stays open at zero.
        BTN_Dismantle.Interactable = coin.Count.Value > 0;
        WhileShown(
            BTN_Dismantle.OnClick(() => Trade(ExchangeType.Dismantle)),
            BTN_GetMore.OnClick(() => Trade(ExchangeType.Exchange))
        );
    }

    /// <summary>
    /// Opens the exchange before hiding, so one popup takes over from the other.
    /// </summary>
    private void Trade(ExchangeType type)
    {
        _exchangePopup.Show(new(_parameter, type));
        Hide();
    }
}
