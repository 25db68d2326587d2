/*
 * Refills the list when the collection of mails signals, judging expiry by the clock at that
 * moment.
 */
namespace Velmora.Client.Shop.Mail;

/// <summary>The mails that have not expired, the newest first.</summary>
public sealed class MailInventoryPanel : InventoryPanel<MailInventoryItem, MailModel>
{
    [Inject]
    private readonly ModelContainer _model = null!;

    /// <summary>
    /// Newest means the highest id here; no date is compared.
    /// </summary>
    protected override void Init() =>
        _model
            .User.Mails.Subscribe(mails =>
                Refresh(
                    mails
                        .Values.Where(mail => mail.ExpiresAt.Value > TimeModel.Now)
                        .OrderByDescending(mail => mail.Id.Value)
                )
            )
            .AddTo(this);
}
