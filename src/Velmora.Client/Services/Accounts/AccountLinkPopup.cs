using Velmora.Engine.Text;

namespace Velmora.Client.Services.Accounts;

/// <summary>
/// The choice when a profile already belongs to another account: true keeps the current account and takes the profile
/// over, false changes to the other one.
/// </summary>
[Popup("UI/Popup/AccountLinkPopup.prefab")]
public sealed class AccountLinkPopup : BwPopup<LinkedUserDto, bool?, AccountLinkPopup>
{
    public Button BTN_RemoteAccount = null!;
    public Button BTN_LocalAccount = null!;
    public Label TXT_RemoteAccount = null!;
    public Label TXT_RemoteLastAccess = null!;
    public Label TXT_LocalAccount = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    protected override void OnShowing()
    {
        var absence = TimeModel.Now - _parameter.LastAccessedAt;
        _locale.ChangeLocale.Subscribe(_ => ShowTexts(absence)).AddTo(_hideDisposables);
        WhileShown(BTN_RemoteAccount.OnClick(() => Hide(false)));
        WhileShown(BTN_LocalAccount.OnClick(() => Hide(true)));
    }

    private void ShowTexts(TimeSpan absence)
    {
        TXT_RemoteAccount.Text = _locale.GetText("T_AccountLinkPopup_Load", RichText.Escape(_parameter.Name));
        TXT_RemoteLastAccess.Text = _locale.GetText("T_LastAccessAgo", _locale.ToTimeFormat(absence));
        TXT_LocalAccount.Text = _locale.GetText("T_AccountLinkPopup_Force", RichText.Escape(_model.User.Name.Value));
    }
}
