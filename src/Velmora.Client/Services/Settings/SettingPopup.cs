/*
 * Connects the controls to SettingModel, which takes each change at once, while Close is what
 * saves them. The controls are first set from the model and only then subscribed. Quality,
 * language, account and reset each run as a dialogue that waits for another popup's answer and
 * acts only on a positive one. A reset leaves through the PreLoading scene.
 */
using Velmora.Client.Services.Accounts;
using Velmora.Client.Services.Notices;

namespace Velmora.Client.Services.Settings;

/// <summary>Edits the settings of this device, and leads to account linking, help and the credits.</summary>
[Popup("UI/Popup/SettingPopup.prefab")]
public sealed class SettingPopup : BwPopup<SettingPopup>
{
    public Button BTN_Graphic = null!;
    public Button BTN_Account = null!;
    public Button BTN_AccountReset = null!;
    public Button BTN_Language = null!;
    public Button BTN_Help = null!;
    public Button BTN_Credit = null!;
    public Label TXT_GraphicValue = null!;
    public Label TXT_MusicValue = null!;
    public Label TXT_SFXValue = null!;
    public Label TXT_Language = null!;
    public Label TXT_Player = null!;
    public Label TXT_Build = null!;
    public BwToggle TOG_Notification = null!;
    public BwToggle TOG_Vibration = null!;
    public BwToggle TOG_LeftHanded = null!;
    public Slider SLI_Music = null!;
    public Slider SLI_SFX = null!;

    [Inject]
    private readonly Config _config = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly SettingModel _setting = null!;

    [Inject]
    private readonly AccountLinkLogic _accountLink = null!;

    [Inject]
    private readonly DeviceReset _deviceReset = null!;

    [Inject]
    private readonly LoadingLogic _loading = null!;

    [Inject]
    private readonly Transition _transition = null!;

    [Inject]
    private readonly GraphicSettingPopup.Loader _graphicSettingPopup = null!;

    [Inject]
    private readonly LocaleSelectPopup.Loader _localeSelectPopup = null!;

    [Inject]
    private readonly HelpPopup.Loader _helpPopup = null!;

    [Inject]
    private readonly CreditPopup.Loader _creditPopup = null!;

    [Inject]
    private readonly AccountTypeSelectPopup.Loader _accountTypeSelectPopup = null!;

    [Inject]
    private readonly YesNoPopup.Loader _yesNoPopup = null!;

    /// <summary>
    /// Overridden so that closing saves the changes that the sliders and switches have made in the
    /// model.
    /// </summary>
    public override void Close()
    {
        _setting.Save();
        Hide();
    }

    protected override void OnShowing()
    {
        BindVolume(SLI_Music, TXT_MusicValue, _setting.Music);
        BindVolume(SLI_SFX, TXT_SFXValue, _setting.SFX);
        BindSwitch(TOG_Notification, _setting.Notification);
        BindSwitch(TOG_Vibration, _setting.Vibration);
        // The same value that HandSelectPopup edits: switched on here, it matches the right-hand
        // choice there.
        BindSwitch(TOG_LeftHanded, _setting.MirroredControl);
        // The China build offers no account linking.
        BTN_Account.SetActive(!_config.IsChinaBuild);
        TXT_Player.Text = $"Player No : {_model.User.ServiceNoStr}";
        TXT_Build.Text = $"Build : {_config.VersionString}";
        WhileShown(
            _setting.QualityLevel.Subscribe(level => TXT_GraphicValue.Localize(GetQuailityLevelText(level))),
            _locale.ChangeLocale.Subscribe(code => TXT_Language.Localize(LocaleSelectPopup.NameKey(code))),
            BTN_Graphic.OnClick(ChooseQuality),
            BTN_Language.OnClick(ChooseLanguage),
            BTN_Account.OnClick(LinkAccount),
            BTN_AccountReset.OnClick(WipeData),
            BTN_Help.OnClick(() => _helpPopup.Show(null)),
            BTN_Credit.OnClick(() => _creditPopup.Show())
        );
    }

    /// <summary>
    /// Any level other than low or medium reads as high.
    /// </summary>
    private static string GetQuailityLevelText(int level) =>
        level switch
        {
            SettingModel.LowQuality => "T_SettingPopup_Quality_Low",
            SettingModel.MediumQuality => "T_SettingPopup_Quality_Medium",
            _ => "T_SettingPopup_Quality_High",
        };

    /// <summary>
    /// Links slider and label through the property: the slider writes it, and the label follows it.
    /// </summary>
    private void BindVolume(Slider slider, Label label, ReactiveProperty<float> volume)
    {
        // Set without notification, so that showing the stored volume does not count as a change
        // by the player.
        slider.SetWithoutNotify(volume.Value);
        WhileShown(
            slider.WhenChanged.Subscribe(value => volume.Value = value),
            volume.Select(value => $"{(int)(value * 100)}%").SubscribeToText(label)
        );
    }

    private void BindSwitch(BwToggle toggle, ReactiveProperty<bool> setting)
    {
        // The toggle takes the stored value before the subscription below starts to write back, or
        // its initial state could overwrite the setting.
        toggle.Init(setting.Value);
        WhileShown(toggle.Enable.Subscribe(isOn => setting.Value = isOn));
    }

    private async Task ChooseQuality()
    {
        // Null means closed without a choice and keeps the quality. The pattern tests only for
        // null, so a level of 0 would still be applied.
        if (await _graphicSettingPopup.ShowAsync(null) is { } level)
            _setting.SetQuality(level);
    }

    private async Task ChooseLanguage()
    {
        // Takes the first answer only, since the list stays open after a choice; NONE leaves the
        // language alone, and otherwise the list is hidden from here.
        var code = await _localeSelectPopup.ShowAsync().FirstAsync();
        if (code == LocaleCode.NONE)
            return;

        _locale.Change(code);
        _localeSelectPopup.Hide();
    }

    private async Task LinkAccount()
    {
        // The second call runs only when a provider was chosen, and the login only when linking
        // returned true. Closing the selection or a failed link leaves the session as it is.
        if (await _accountTypeSelectPopup.ShowAsync(true) is { } provider && await _accountLink.LinkAccount(provider))
            await _loading.Login();
    }

    private async Task WipeData()
    {
        // The question comes before anything is touched, so a no changes nothing.
        if (!await _yesNoPopup.ShowAsync(_locale.GetText("T_DataResetConfirm")))
            return;

        // Hide rather than Close, so the settings are not saved on this path. The account is
        // forgotten before the scene loads, so the new start-up does not find it.
        Hide();
        _deviceReset.ForgetAccount();
        _transition.ProcessLoadScene(SceneKeys.PreLoading);
    }
}
