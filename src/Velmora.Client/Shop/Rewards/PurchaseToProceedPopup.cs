namespace Velmora.Client.Shop.Rewards;

/// <summary>Asks before a feature spends gems or gold on a call of its own. Answers true only for a player who can pay.</summary>
[Popup("UI/Popup/PurchaseToProceedPopup.prefab")]
public sealed class PurchaseToProceedPopup : BwPopup<PurchaseToProceedPopup.Parameter, bool, PurchaseToProceedPopup>
{
    public Image IMG_SC = null!;
    public Image IMG_HC = null!;
    public Button BTN_Purchase = null!;
    public Label TXT_Text = null!;
    public Label TXT_Price = null!;

    [Inject]
    private readonly SCShopPopup.Loader _scShopPopup = null!;

    [Inject]
    private readonly HCShopPopup.Loader _hcShopPopup = null!;

    private bool CostsGems => _parameter.type == CostType.HardCurrency;

    public override void Close() => Hide(false);

    protected override void OnShowing()
    {
        IMG_HC.SetActive(CostsGems);
        IMG_SC.SetActive(!CostsGems);
        TXT_Text.Text = _parameter.desc;
        TXT_Price.Text = _parameter.required.FormatBigNumber();
        WhileShown(BTN_Purchase.OnClick(HandlePurchase));
    }

    private void HandlePurchase()
    {
        if (_parameter.current.CurrentValue >= _parameter.required)
            Hide(true);
        else if (CostsGems)
            _hcShopPopup.Show();
        else
            _scShopPopup.Show();
    }

    /// <summary>What is being sold, and for how much.</summary>
    public sealed class Parameter
    {
        /// <summary>The player's balance, which the caller feeds.</summary>
        public readonly DeferredProperty<double> current = new();
        public CostType type;
        public string desc = "";
        public double required;
    }
}
