/*
 * Opens localized web pages, and composes a mail to customer service in the device's mail program.
 * The mail button first asks for consent through CsAgreementPopup. Only after a yes are the
 * player's and the computer's details formatted, set into a localized template and handed over as
 * a mailto address.
 */
using System.Runtime.InteropServices;
using Velmora.Engine.Platform;

namespace Velmora.Client.Services.Notices;

/// <summary>The controls, the links to the game's pages, and the mail to customer service.</summary>
[Popup("UI/Popup/HelpPopup.prefab")]
public sealed class HelpPopup : BwPopup<string?, bool, HelpPopup>
{
    public Button BTN_Facebook = null!;
    public Button BTN_Ask = null!;
    public Button BTN_FAQ = null!;
    public Button BTN_TOS = null!;
    public Button BTN_Privacy = null!;
    public Button BTN_PaymentService = null!;
    public Button BTN_Commercial = null!;
    public Button BTN_CurrencyGuidelines = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly Config _config = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly CsAgreementPopup.Loader _csAgreementPopup = null!;

    protected override void OnShowing() =>
        WhileShown(
            BTN_Ask.OnClick(HandleCustomerService),
            BTN_Facebook.OpensPage(_locale, "T_Url_Facebook"),
            BTN_FAQ.OpensPage(_locale, "T_Url_FAQ"),
            BTN_TOS.OpensPage(_locale, "T_Url_TermsOfService"),
            BTN_Privacy.OpensPage(_locale, "T_Url_PrivacyPolicy"),
            BTN_PaymentService.OpensPage(_locale, "T_Url_PaymentServicesAct"),
            BTN_Commercial.OpensPage(_locale, "T_Url_ActOnSpecifiedCommercialTransactions"),
            BTN_CurrencyGuidelines.OpensPage(_locale, "T_Url_ServiceCurrencyGuidelines")
        );

    private async Task HandleCustomerService()
    {
        // Ends here on a refusal, before any detail is gathered.
        if (!await _csAgreementPopup.ShowAsync(null))
            return;

        var user = _model.User;
        // The arguments fill {0} to {5} of the format in the constants sheet, so their order must
        // agree with that text. A player without a linked account is reported as a guest, and a
        // missing format gives empty details.
        var playerInfo = string.Format(
            CultureInfo.InvariantCulture,
            _sheet.Constants.GetString(GameConstants.CustomerServicePlayerInfo) ?? "",
            user.ServiceNoStr,
            user.Name.Value,
            user.AccountLinks.Values.FirstOrDefault()?.Id.Value ?? AuthType.Guest,
            RuntimeInformation.OSDescription,
            $"{RuntimeInformation.OSArchitecture} / {Device.Current.Id}",
            _config.VersionString
        );
        // Escaped because line breaks, spaces or an ampersand in a player's name would otherwise
        // cut or distort the body in the address.
        var body = Uri.EscapeDataString(_locale.GetText("T_CustomerService_Template", playerInfo));
        Device.Current.OpenUrl($"mailto:{_sheet.Constants.GetString(GameConstants.CustomerServiceEmail)}?body={body}");
    }
}
