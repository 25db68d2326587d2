namespace Velmora.Client.Services.Accounts;

/// <summary>Asks for a provider: to sign in with, or, when the parameter is true, to link to the current identity.</summary>
[Popup("UI/Popup/AccountTypeSelectPopup.prefab")]
public sealed class AccountTypeSelectPopup : BwPopup<bool, FirebaseAuthProviderType?, AccountTypeSelectPopup>
{
    public Button BTN_Facebook = null!;
    public Button BTN_Google = null!;
    public Button BTN_Apple = null!;
    public Button BTN_Guest = null!;

    [Inject]
    private readonly FirebaseLogic _firebase = null!;

    [Inject]
    private readonly YesNoPopup.Loader _yesNoPopup = null!;

    protected override void OnShowing()
    {
        Offer(BTN_Facebook, FirebaseAuthProviderType.Facebook);
        Offer(BTN_Google, FirebaseAuthProviderType.Google);
        Offer(BTN_Apple, FirebaseAuthProviderType.Apple);
        BTN_Guest.Node.SetActive(!_parameter);
        WhileShown(BTN_Guest.OnClick(ConfirmGuest));
    }

    private void Offer(Button button, FirebaseAuthProviderType provider)
    {
        button.Interactable = !(_parameter && _firebase.IsProviderLinked(provider));
        WhileShown(button.OnClick(() => Hide(provider)));
    }

    private async Task ConfirmGuest()
    {
        if (await _yesNoPopup.ShowAsync(_locale.GetText("T_GuestAccountWarning") ?? ""))
            Hide(FirebaseAuthProviderType.Guest);
    }
}
