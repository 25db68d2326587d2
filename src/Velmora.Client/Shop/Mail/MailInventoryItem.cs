/*
 * Binds one row of the mailbox to the mail in Data. The row and the popup that it opens share the
 * same model, so a mail that becomes received there is marked here too.
 */
namespace Velmora.Client.Shop.Mail;

/// <summary>One row of the mailbox, which opens its mail.</summary>
public sealed class MailInventoryItem : InventoryItem<MailModel>
{
    public Button BTN_Info = null!;
    public Label TXT_Mail = null!;
    public Label TXT_Time = null!;
    public Node OBJ_Received = null!;
    public PossessionPanel UI_Rewards = null!;

    [Inject]
    private readonly MailInfoPopup.Loader _mailInfoPopup = null!;

    [Inject]
    private readonly Possession.Factory _possession = null!;

    protected override void Refresh()
    {
        Data.MessageText.SubscribeToText(TXT_Mail).AddTo(_disposables);
        // The time left is a stream, so the label counts down without a refresh of the row.
        Data.ExpiresAt.TimeLeft().Select(_locale.ToTimeFormat).SubscribeToText(TXT_Time).AddTo(_disposables);
        Data.Received.SubscribeToActive(OBJ_Received).AddTo(_disposables);
        BTN_Info.OnClick(() => _mailInfoPopup.Show(Data)).AddTo(_disposables);
        UI_Rewards.UpdateData(_possession.CreateList(Data));
    }
}
