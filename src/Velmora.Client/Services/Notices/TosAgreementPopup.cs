/*
 * Answers true for accepted terms and false for declined ones. The player can read each document
 * and change the language without leaving the popup; the language caption follows the current
 * locale, and the page addresses are looked up at each click, so both fit the new choice.
 */
using Velmora.Client.Services.Settings;

namespace Velmora.Client.Services.Notices;

/// <summary>The terms that a player accepts before signing up, in a language of their choice.</summary>
[Popup("UI/Popup/TosAgreementPopup.prefab")]
public sealed class TosAgreementPopup : BwPopup<string?, bool, TosAgreementPopup>
{
    public Button BTN_Language = null!;
    public Button BTN_UserAgreemt = null!;
    public Button BTN_PrivacyPolicy = null!;
    public Button BTN_GameOperationPolicy = null!;
    public Button BTN_Decline = null!;
    public Button BTN_Accept = null!;
    public Label TXT_Language = null!;

    [Inject]
    private readonly LocaleSelectPopup.Loader _localeSelectPopup = null!;

    protected override void OnShowing() =>
        WhileShown(
            BTN_UserAgreemt.OpensPage(_locale, "T_Url_TermsOfService"),
            BTN_PrivacyPolicy.OpensPage(_locale, "T_Url_PrivacyPolicy"),
            BTN_GameOperationPolicy.OpensPage(_locale, "T_Url_GameOperationPolicy"),
            BTN_Accept.OnClick(() => Hide(true)),
            BTN_Decline.OnClick(() => Hide(false)),
            BTN_Language.OnClick(ChooseLanguage),
            _locale
                .ChangeLocale.Select(code => _locale.GetText(LocaleSelectPopup.NameKey(code)))
                .SubscribeToText(TXT_Language)
        );

    private async Task ChooseLanguage()
    {
        // The list can answer repeatedly, so only its first answer is taken.
        var code = await _localeSelectPopup.ShowAsync(default).FirstAsync();
        // NONE carries no language: neither the analytics event nor the locale change may follow.
        if (code == LocaleCode.NONE)
            return;

        _analytics.LanguageChange(code.ToString());
        _locale.Change(code);
        // A choice leaves the list open, so it is hidden from here.
        _localeSelectPopup.Hide();
    }
}
