namespace Velmora.Client.Services.Notices;

/// <summary>Asks whether details of the player and the computer may go into a mail to customer service.</summary>
[Popup("UI/Popup/CsAgreementPopup.prefab")]
public sealed class CsAgreementPopup : BwPopup<string?, bool, CsAgreementPopup>
{
    public Button BTN_Decline = null!;
    public Button BTN_Accept = null!;

    protected override void OnShowing() =>
        WhileShown(BTN_Accept.OnClick(() => Hide(true)), BTN_Decline.OnClick(() => Hide(false)));
}
