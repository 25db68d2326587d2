/*
 * Binds the player's name, level and indicators to the user model, so a change made in another
 * popup appears here without a reopening. The buttons lead on to the popups for name, portrait,
 * settings and mail, and to the news page. Mail is the one that needs a network call before its
 * popup opens.
 */
using Velmora.Client.Net;
using Velmora.Client.Services.Accounts;
using Velmora.Client.Services.Settings;
using Velmora.Client.Shop.Mail;
using Velmora.Engine.Platform;

namespace Velmora.Client.Services.Profile;

/// <summary>The player's name and portrait, with the ways to the news, the mail and the settings.</summary>
[Popup("UI/Town/PlayerInfoPopup.prefab")]
public sealed class PlayerInfoPopup : BwPopup<PlayerInfoPopup>
{
    public Button BTN_EditName = null!;
    public Button BTN_EditPortrait = null!;
    public Button BTN_Settings = null!;
    public Button BTN_News = null!;
    public Button BTN_Mail = null!;
    public Label TXT_PlayerName = null!;
    public Label TXT_TeamLevel = null!;
    public Node OBJ_PortraitIndicator = null!;
    public Node OBJ_MailIndicator = null!;

    [Inject]
    private readonly PlayerNamePopup.Loader _playerNamePopup = null!;

    [Inject]
    private readonly PortraitSelectPopup.Loader _portraitSelectPopup = null!;

    [Inject]
    private readonly SettingPopup.Loader _settingPopup = null!;

    [Inject]
    private readonly MailPopup.Loader _mailPopup = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly NetworkLogic _network = null!;

    private UserModel User => _model.User;

    /// <summary>
    /// The name popup is handed the name as it stands at the click, together with the network call
    /// that renames, so it needs no link back to this popup.
    /// </summary>
    protected override void OnShowing() =>
        WhileShown(
            User.Name.SubscribeToText(TXT_PlayerName),
            User.Star.SubscribeToText(TXT_TeamLevel),
            User.IsAnyMail.SubscribeToActive(OBJ_MailIndicator),
            User.HasAnyNewPortrait.SubscribeToActive(OBJ_PortraitIndicator),
            BTN_EditName.OnClick(() => _playerNamePopup.Show(new(User.Name.Value, _network.Rename))),
            BTN_EditPortrait.OnClick(() => _portraitSelectPopup.Show()),
            BTN_Settings.OnClick(() => _settingPopup.Show()),
            BTN_News.OnClick(OpenNews),
            BTN_Mail.OnClick(OpenMail)
        );

    /// <summary>
    /// Stores the sheet's news version in the user model before the page opens, so the model holds
    /// the version that the player was last sent to.
    /// </summary>
    private void OpenNews()
    {
        User.NewsVersion.Value = _sheet.Constants.GetInt(GameConstants.NewsURL_Version);
        Device.Current.OpenUrl(_sheet.Constants.GetString(GameConstants.NewsURL));
    }

    private async Task OpenMail()
    {
        // Awaited first, so the mail popup opens only once the request has ended. If the call
        // throws, the popup stays closed.
        await _network.MailIndex();
        _mailPopup.Show();
    }
}
