/*
 * Shows the mail that it is given and collects it. OnPrepare draws the rewards, OnShowing binds
 * the text, mark and button, and HandleCollect sends the mail's id and shows the rewards that come
 * back. Nothing here sets Received: the button and the mark only follow the model.
 */
using Velmora.Client.Net;
using Velmora.Client.Shop.Rewards;

namespace Velmora.Client.Shop.Mail;

/// <summary>One mail, to read and to collect.</summary>
[Popup("UI/Town/MailInfoPopup.prefab")]
public sealed class MailInfoPopup : BwPopup<MailModel, Unit, MailInfoPopup>
{
    public Button BTN_Collect = null!;
    public Label TXT_Message = null!;
    public Node OBJ_Received = null!;
    public PossessionPanel UI_Rewards = null!;

    [Inject]
    private readonly NetworkLogic _network = null!;

    [Inject]
    private readonly RewardLogic _reward = null!;

    [Inject]
    private readonly Possession.Factory _possession = null!;

    [Inject]
    private readonly AlertPopup.Loader _alertPopup = null!;

    protected override void OnPrepare(AssetSync sync) =>
        UI_Rewards.UpdateData(_possession.CreateList(_parameter), sync);

    protected override void OnShowing() =>
        WhileShown(
            _parameter.Received.Select(received => !received).SubscribeToInteractable(BTN_Collect),
            _parameter.Received.SubscribeToActive(OBJ_Received),
            _parameter.MessageText.SubscribeToText(TXT_Message),
            BTN_Collect.OnClick(HandleCollect)
        );

    private async Task HandleCollect()
    {
        // A mail can expire while it is open, so this is checked at the tap. An expired one brings
        // up an alert and sends no request.
        if (_parameter.IsExpired)
            _alertPopup.Show(_locale.GetText("T_Expire"));
        else
            await _reward.Show(await _network.MailReceive([_parameter.Id.Value]), skipChest: false);
    }
}
