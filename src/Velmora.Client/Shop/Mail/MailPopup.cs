/*
 * Runs the mailbox's collect-all button and its notice that there is no mail, both bound to the
 * user's mails while the popup is shown.
 */
using Velmora.Client.Net;
using Velmora.Client.Shop.Rewards;

namespace Velmora.Client.Shop.Mail;

/// <summary>The mailbox.</summary>
[Popup("UI/Town/MailPopup.prefab")]
public sealed class MailPopup : BwPopup<MailPopup>
{
    public Button BTN_CollectAll = null!;
    public Label TXT_NoMail = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly NetworkLogic _network = null!;

    [Inject]
    private readonly RewardLogic _reward = null!;

    /// <summary>
    /// All is true for an empty collection, so the notice shows without any mail as well as when
    /// each one has expired.
    /// </summary>
    protected override void OnShowing() =>
        WhileShown(
            _model.User.Mails.Subscribe(mails => TXT_NoMail.SetActive(mails.Values.All(mail => mail.IsExpired))),
            _model.User.IsAnyMail.SubscribeToInteractable(BTN_CollectAll),
            BTN_CollectAll.OnClick(HandleCollectAll)
        );

    /// <summary>
    /// Sends the ids of all mails in the model without sorting out the received or expired ones.
    /// </summary>
    private async Task HandleCollectAll() =>
        await _reward.Show(await _network.MailReceive(_model.User.Mails.Keys), skipChest: false);
}
