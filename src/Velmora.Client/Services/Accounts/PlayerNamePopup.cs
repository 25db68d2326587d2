using Velmora.Core.Rules;

namespace Velmora.Client.Services.Accounts;

/// <summary>Asks for the player's first name or, at a price, for a new one. True once the server has taken it.</summary>
[Popup("UI/Town/PlayerNamePopup.prefab")]
public sealed class PlayerNamePopup : BwPopup<PlayerNamePopup.Parameter, bool, PlayerNamePopup>
{
    public Button BTN_Confirm = null!;
    public Label TXT_BotDesc = null!;
    public TextField INP_Name = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    private bool _isSending;

    private int MinLength => _sheet.Constants.GetInt(GameConstants.PlayerNameLengthMin);
    private int MaxLength => _sheet.Constants.GetInt(GameConstants.PlayerNameLengthMax);

    public bool ValidateName(string text) => text != _parameter.OriginalName && PlayerNames.IsWellFormed(_sheet, text);

    protected override void OnShowing()
    {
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

    private async Task Confirm()
    {
        _isSending = true;
        try
        {
            await _parameter.Handler(INP_Name.Text);
        }
        finally
        {
            _isSending = false;
        }
        Hide(true);
    }

    /// <param name="OriginalName">Null or empty for the first name.</param>
    /// <param name="Handler">Sends the name to the server. When it fails, the popup stays open.</param>
    public sealed record Parameter(string? OriginalName, Func<string, Task> Handler);
}
