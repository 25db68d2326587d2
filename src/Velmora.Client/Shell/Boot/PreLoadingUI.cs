/*
 * Runs from the first frame through one chain of awaits: the logo, the wait for the host's server,
 * then passes of checks and downloads until one succeeds, and only then the Play button. Each pass
 * starts again from the server's status, so a failure, a declined download, a maintenance or a
 * version that is too old leads back to the same loop. Play makes sure that there is an account,
 * signing the player up if need be, and hands over to LoadingLogic. The agreement to the terms and
 * the sign-in flag are kept in fields between taps.
 */
using Velmora.Client.DevTools;
using Velmora.Client.Net;
using Velmora.Client.Progression.Tutorials;
using Velmora.Client.Services.Accounts;
using Velmora.Client.Services.Notices;
using Velmora.Client.Shell.Audio;
using Velmora.Engine;
using Velmora.Engine.Platform;

namespace Velmora.Client.Shell.Boot;

/// <summary>The start screen: the maker's logo, the checks and downloads before play, and signing in or up.</summary>
public sealed class PreLoadingUI : BwUI
{
    public Button BTN_Play = null!;
    public Label TXT_DownloadText = null!;
    public Node OBJ_Downloading = null!;
    public Image IMG_Logo = null!;
    public BwTab UI_Brindlewick = null!;
    public BwTab UI_Velmora = null!;
    public PreLoadingAlertPopup UI_AlertPopup = null!;
    public PreLoadingYesNoPopup UI_YesNoPopup = null!;

    /// <summary>Tells why the game cannot be played at all; closing it ends the game.</summary>
    public PreLoadingAlertPopup UI_StopPopup = null!;

    public float fadeTime = 1;
    public float waitTime = 1.5f;

    [Field]
    private BwTabGroup _tabGroup = null!;

    [Inject]
    private readonly PlayerNamePopup.Loader _playerNamePopup = null!;

    [Inject]
    private readonly TosAgreementPopup.Loader _tosAgreementPopup = null!;

    [Inject]
    private readonly MaintenancePopup.Loader _maintenancePopup = null!;

    [Inject]
    private readonly VersionPopup.Loader _versionPopup = null!;

    [Inject]
    private readonly Config _config = null!;

    [Inject]
    private readonly NetworkLogic _network = null!;

    [Inject]
    private readonly LoadingLogic _loading = null!;

    [Inject]
    private readonly AccountLinkLogic _accountLink = null!;

    [Inject]
    private readonly StaticModel _staticModel = null!;

    [Inject]
    private readonly ServerStart _serverStart = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly AudioManager _audio = null!;

    [Inject]
    private readonly CatTutorialManager _tutorial = null!;

    [Inject]
    private readonly BwPopupManager _popups = null!;

    [Inject]
    private readonly PreLoadingCheatPopup.Loader _cheatPopup = null!;

    /// <summary>
    /// Optional because RuntimeInstaller binds it only where the config allows debugging; elsewhere
    /// it stays null and the cheat panel is never wired up.
    /// </summary>
    [Inject(Optional = true)]
    private readonly DebugUI? _debugUI = null;

    /// <summary>
    /// Keeps a yes for as long as this screen lives, so a player who agrees but then cancels the
    /// name is not asked again on the next tap of Play.
    /// </summary>
    private bool _tosAgreed;
    private bool _isSigningIn;

    protected override void OnFirstFrame() => Start().Forget();

    protected override void OnUpdate()
    {
        // Escape is left alone while the player types, so that it does not close the popup that
        // holds the text field.
        if (Device.Current.Input is { IsTyping: false } input && input.WentDown(Key.Escape))
            _popups.CloseLastPopup();
    }

    private async Task Start()
    {
        // After the first frame, so that a start is not kept waiting; the player taps Play long after it has finished.
        CodeWarmer.Start(
            typeof(PreLoadingUI).Assembly,
            typeof(Velmora.Engine.Runtime).Assembly,
            typeof(SheetContainer).Assembly
        );
        // A failed call or a long absence leads here from the middle of anything.
        _tutorial.AbandonTutorial();
        _audio.Stop(0, MusicType.BGM);
        _audio.Stop(0, MusicType.AMB);
        TXT_DownloadText.Text = _locale.GetText("P_CheckingForUpdate") ?? "";
        await ShowLogo();

        _tabGroup.Activate(UI_Velmora);
        OBJ_Downloading.SetActive(true);
        BTN_Play.Node.SetActive(false);
        UI_YesNoPopup.Node.SetActive(false);
        if (await _serverStart.Failure is { } failure)
        {
            // Nothing can be played without the server, and no pass would ever get through: the player is told why.
            OBJ_Downloading.SetActive(false);
            await UI_StopPopup.Show(failure).LastOrDefaultAsync();
            Runtime.Current.Quit();
            return;
        }
        // The frame between passes matters when a pass fails without waiting for anything: the
        // loop would otherwise hold the thread and the screen would freeze.
        while (!await PreLoadingSequence())
            await Wait.NextFrame(this);

        // Ends here if the scene was replaced while the last pass waited.
        await Wait.NextFrame(this);
        _audio.LoadMixer();
        _locale.Init();
        OBJ_Downloading.SetActive(false);
        BTN_Play.Node.SetActive(true);
        // The handler is attached only here, after a pass has succeeded, so HandlePlay can rely on
        // the sheets being loaded and the asset service being open.
        BTN_Play.OnClick(HandlePlay).AddTo(this);

        // The panel wipes the account, which a sign-in that is under way would not survive.
        _debugUI?.WhenOpenDebugPopup.Where(_ => !_isSigningIn).Subscribe(_ => _cheatPopup.Toggle()).AddTo(this);
    }

    private async Task ShowLogo()
    {
        _tabGroup.Activate(UI_Brindlewick);
        IMG_Logo.Color = IMG_Logo.Color with { A = 0 };
        IMG_Logo.TweenAlpha(1, fadeTime);
        // The tween is not awaited, so this wait covers both the fade and the pause: with the
        // defaults 1 + 1.5 seconds, then 1 more to fade out, 3.5 in all.
        await Wait.Seconds(fadeTime + waitTime, this);
        IMG_Logo.TweenAlpha(0, fadeTime);
        await Wait.Seconds(fadeTime, this);
    }

    /// <summary>One pass over all that must hold before play. False asks for another.</summary>
    private async Task<bool> PreLoadingSequence()
    {
        // A cancelled wait, or an error that comes after this screen is gone, is not caught: it
        // leaves the loop and ends Start instead of opening an alert on a dead screen. Other
        // errors are logged and shown, and closing the alert asks for a new pass.
        try
        {
            await _loading.CheckServerStatus();
            await _loading.DownloadDatasheets();
            if (!await _loading.DownloadResources(UI_YesNoPopup, text => TXT_DownloadText.Text = text))
                return false;
        }
        catch (Exception error) when (error is not OperationCanceledException && this.IsAlive())
        {
            Log.Exception(error);
            await UI_AlertPopup.Show(_locale.GetText("P_NetworkUnstable") ?? "").LastOrDefaultAsync();
            return false;
        }
        // The version is looked at only when no maintenance is on, so the player sees one popup at
        // a time.
        return await CheckMaintenance() && await CheckVersion();
    }

    /// <summary>
    /// Returns false even once the popup has closed, so that the next pass asks the server again
    /// rather than trusting the old state.
    /// </summary>
    private async Task<bool> CheckMaintenance()
    {
        if (!_staticModel.Maintenance.IsProcessing)
            return true;
        await _maintenancePopup.ShowAsync(Unit.Default);
        return false;
    }

    /// <summary>
    /// Two limits share one popup. With 120 recommended and 100 as the minimum, version 110 sees it
    /// and goes on, while 90 sees it and gets false, which brings it back on the next pass.
    /// </summary>
    private async Task<bool> CheckVersion()
    {
        if (_config.VersionCode < _sheet.Constants.GetInt(GameConstants.AndroidClientRecommendedVersion))
            await _versionPopup.ShowAsync(Unit.Default);
        return _config.VersionCode >= _sheet.Constants.GetInt(GameConstants.AndroidClientMinimumVersion);
    }

    private async Task HandlePlay()
    {
        _analytics.GameStart();
        _cheatPopup.Hide();
        // Set before the first await and cleared in the finally, so the cheat panel stays shut
        // during the whole sign-in and is available again after a failure or a cancelled sign-up.
        _isSigningIn = true;
        try
        {
            if (await EnsureAccount())
                await _loading.Login();
        }
        finally
        {
            _isSigningIn = false;
        }
    }

    /// <summary>
    /// The order matters: an account already stored wins, then one found through the link is saved,
    /// and only when there is none does a sign-up start. A China build skips the link altogether
    /// and signs up as a guest without a token. The result is read from the network again, since a
    /// sign-up can end with the terms refused or the name cancelled; Play then simply does nothing
    /// more.
    /// </summary>
    private async Task<bool> EnsureAccount()
    {
        if (!_config.IsChinaBuild && !await _accountLink.Login())
            return false;
        if (_network.HasAccount)
            return true;

        if (_config.IsChinaBuild)
            await SignUp(AuthType.Guest, () => Task.FromResult<string?>(null));
        else if (await _accountLink.LoadAccount(null) is { } account)
            _network.SaveAccount(account.UserId, account.Secret);
        else
            await SignUp(AuthType.Firebase, async () => await _accountLink.GetAuthToken());
        return _network.HasAccount;
    }

    private async Task SignUp(AuthType authType, Func<Task<string?>> getAuthToken)
    {
        await CheckTosAgreement();
        if (!_tosAgreed)
            return;

        if (await _playerNamePopup.ShowAsync(new(null, Register)))
            _analytics.SignUp();
        else
            _analytics.PlayerNameCancel();

        // Handed to the name popup as a callback, so the token is fetched when a name is being
        // registered and not before the player starts to type.
        async Task Register(string name)
        {
            var token = await getAuthToken();
            _analytics.PlayerNameConfirm();
            await _network.Signup(authType, token, name);
        }
    }

    private async Task CheckTosAgreement()
    {
        if (_tosAgreed)
            return;

        _tosAgreed = await _tosAgreementPopup.ShowAsync("");
        if (_tosAgreed)
            _analytics.TosAccept();
        else
            _analytics.TosRefuse();
    }
}
