using Velmora.Client.Shop;
using Velmora.Core.Rules;
using Velmora.Engine.Maths;

namespace Velmora.Client.Services.Accounts;

/// <summary>Asks for the player's first name or, at a price, for a new one. True once the server has taken it.</summary>
[Popup("UI/Town/PlayerNamePopup.prefab")]
public sealed class PlayerNamePopup : BwPopup<PlayerNamePopup.Parameter, bool, PlayerNamePopup>
{
    public Button BTN_Confirm = null!;
    public Label TXT_BotDesc = null!;
    public TextField INP_Name = null!;
    public Node RT_ChangePricePanel = null!;
    public Image IMG_NameChangePrice = null!;
    public Label TXT_NameChangePrice = null!;
    public Color InsufficientColor = new(1, 0, 0);

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly Possession.Factory _possessions = null!;

    [Inject]
    private readonly HCShopPopup.Loader _hcShopPopup = null!;

    private bool _isInsufficient;
    private bool _isSending;

    private int MinLength => _sheet.Constants.GetInt(GameConstants.PlayerNameLengthMin);
    private int MaxLength => _sheet.Constants.GetInt(GameConstants.PlayerNameLengthMax);

    public bool ValidateName(string text) => text != _parameter.originalName && PlayerNames.IsWellFormed(_sheet, text);

    protected override void OnShowing()
    {
        ShowPrice();
        INP_Name.CharacterLimit = MaxLength;
        INP_Name.Text = "";
        INP_Name.Focus();
        WhileShown(
            _locale.GetTextObserver("T_PlayerName_Desc", MinLength, MaxLength).SubscribeToText(TXT_BotDesc),
            INP_Name.OnValueChangedAsObservable().Select(ValidateName).SubscribeToInteractable(BTN_Confirm),
            BTN_Confirm
                .WhenClicked.MergeUnit(INP_Name.WhenSubmitted.Where(ValidateName))
                .Where(_ => !_isSending)
                .SubscribeTask(_ => Confirm())
        );
    }

    private void ShowPrice()
    {
        var isRename = !string.IsNullOrEmpty(_parameter.originalName);
        RT_ChangePricePanel.SetActive(isRename);
        _isInsufficient = false;
        if (!isRename || _possessions.CreateList(_sheet.Costs.Find(PlayerNames.RenameCost)) is not [var price, ..])
            return;

        WhileShown(
            price.Icon.SubscribeToImage(IMG_NameChangePrice),
            price.Amount.SubscribeToText(TXT_NameChangePrice),
            price.IsInsufficient.Subscribe(isShort =>
            {
                _isInsufficient = isShort;
                TXT_NameChangePrice.Color = isShort ? InsufficientColor : Color.White;
            })
        );
    }

    private async Task Confirm()
    {
        if (_isInsufficient)
        {
            _hcShopPopup.Show(Unit.Default);
            return;
        }

        _isSending = true;
        try
        {
            await _parameter.handler(INP_Name.Text);
        }
        finally
        {
            _isSending = false;
        }
        Hide(true);
    }

    /// <param name="originalName">Null or empty for the first name.</param>
    /// <param name="handler">Sends the name to the server. When it fails, the popup stays open.</param>
    public sealed record Parameter(string? originalName, Func<string, Task> handler);
}
