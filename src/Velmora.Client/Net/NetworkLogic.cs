using Velmora.Client.Analytics;
using Velmora.Client.Data.Mapping;
using Velmora.Client.Services;
using Velmora.Core.NetTypes.Requests;
using Velmora.Core.NetTypes.Responses;
using Velmora.Engine.Platform;

namespace Velmora.Client.Net;

/// <summary>
/// The one service through which the game talks to its server. A call's task ends with the answer already in the
/// player model, or fails with a <see cref="NetworkException"/> that the player has already been shown.
/// </summary>
public sealed partial class NetworkLogic(
    NetworkStub api,
    Config config,
    ModelContainer model,
    OpponentContainer opponents,
    ModelMapper mapper,
    SheetContainer sheet,
    LocaleManager locale,
    FirebaseLogic firebase,
    AnalyticsLogic analytics,
    ProtectedStorage secrets
) : IInitializable, IDisposable
{
    // The discard port: nothing answers there, so the asset system falls back on its cached catalogue.
    private const string NoAssetServer = "http://127.0.0.1:9";

    private readonly Subject<Unit> _whenLoggedIn = new();
    private readonly CompositeDisposable _loginDisposables = [];

    // An account belongs to one server: another address means another account.
    public string PKEY_USER_ID => config.ServerUrl + "::UserID";
    public string PKEY_USER_SECRET => config.ServerUrl + "::UserSecret";

    public string UserID => Preferences.GetString(PKEY_USER_ID);
    public string UserSecret => secrets.Get(PKEY_USER_SECRET) ?? Preferences.GetString(PKEY_USER_SECRET);
    public bool HasAccount => UserID.Length > 0;

    /// <summary>Fires at the end of every login, online or not.</summary>
    public Observable<Unit> WhenLoggedIn => _whenLoggedIn;

    /// <inheritdoc cref="NetworkStub.IsOnline"/>
    public bool isOnline => api.IsOnline;

    private static Preferences Preferences => Device.Current.Preferences;
    private UserModel User => model.User;

    public void Initialize() => api.WhenApplyChanges += ApplyChanges;

    public void Dispose()
    {
        api.WhenApplyChanges -= ApplyChanges;
        _loginDisposables.Dispose();
    }

    /// <summary>Stores the account; null removes an entry.</summary>
    public void SaveAccount(string? userId, string? secret)
    {
        // The secret goes first: an id without it would be an account that can never log in.
        secrets.Set(PKEY_USER_SECRET, secret);
        Preferences.DeleteKey(PKEY_USER_SECRET);
        if (userId is null)
            Preferences.DeleteKey(PKEY_USER_ID);
        else
            Preferences.SetString(PKEY_USER_ID, userId);
    }

    public void ClearAccount() => SaveAccount(null, null);

    /// <summary>Learns where the sheets and assets are. Null when the server is out of reach.</summary>
    public async Task<AuthHelloResponse?> Hello()
    {
        var answer = await api.AuthHello(new() { ClientVersion = config.VersionString });
        Config.RemoteSheetPath = answer?.SheetDownloadUrl;
        Config.RemoteAssetPath = answer is null ? NoAssetServer : answer.ResourceDownloadUrl;
        return answer;
    }

    /// <summary>Makes and stores a new account. It does not log in.</summary>
    public async Task Signup(AuthType authType, string? authToken, string userName)
    {
        var answer = await api.AuthSignup(
            new()
            {
                AuthType = authType,
                AuthToken = authToken,
                UserName = userName,
                SystemCulture = Device.Current.Language.TwoLetterISOLanguageName,
                LocaleCode = locale.CurrentLocale.ToString(),
            }
        );
        SaveAccount(answer.UserId, answer.Secret);
    }

    /// <summary>The account that is bound to a sign-in identity, or null. Nothing is stored.</summary>
    public async Task<AuthLoadaccountResponse?> LoadAccount(AuthType authType, string authToken)
    {
        var answer = await api.AuthLoadaccount(new() { AuthType = authType, AuthToken = authToken });
        return answer.User is null ? null : answer;
    }

    /// <summary>
    /// Fills the initialised model from the server. Out of its reach, the model stays as it was saved, and without a
    /// save of this account the login fails: a blank model has no player to play with.
    /// </summary>
    public async Task Login()
    {
        _loginDisposables.Clear();
        var login = new AuthLoginRequest
        {
            UserId = UserID,
            Secret = UserSecret,
            PaidBuildings = User.Id.Value == UserID ? PaidBuildings() : [],
        };
        AuthLoginResponse? answer;
        try
        {
            answer = await api.AuthLogin(login);
        }
        catch (AccessDenied refusal) when (refusal.IsDefinite)
        {
            // No later login will get in with this id and secret either: the secret was lost with a damaged file, or
            // the server has lost the account. Forgotten, they let the next Play sign in or up afresh; the server's
            // copy of the account and the save file stay as they are. The model goes once the refusal has led back to
            // the start screen, as the scene is bound to it till then, so that its token and its offline play do not go
            // up with the next sign-in's calls.
            Log.Warning($"The server refused the stored account {UserID}; this device forgets it.");
            ClearAccount();
            SceneLoader.Current.Loaded.Take(1).Subscribe(_ => model.Clear());
            throw;
        }
        if (answer is not null)
        {
            mapper.User.Map(answer.User, User);
            User.AutoCollectReward = answer.AutoCollectReward;
            model.Save();
        }
        else if (User.Id.Value != UserID)
        {
            var failure = new FailedToReach(
                "E_Connection_Unstable",
                "/auth/login: no answer and no save of the account"
            );
            api.Report(failure);
            throw failure;
        }

        var crashKeys = Device.Current.CrashKeys;
        crashKeys["velmora.user_id"] = User.Id.Value;
        crashKeys["velmora.user_name"] = User.Name.Value;
        crashKeys["velmora.service_no"] = User.ServiceNoStr;

        _whenLoggedIn.OnNext(Unit.Default);
        _loginDisposables.Add(firebase.PushToken.Subscribe(UpdatePushToken));
    }

    /// <summary>How far the automatic buildings of the save had paid out here, before the time away was paid.</summary>
    private List<BuildingDto> PaidBuildings() =>
        [
            .. User
                .Buildings.Values.Where(building => building.Row.AutoCollect && building.ProducedAtStart.HasValue)
                .Select(building => new BuildingDto
                {
                    Id = building.Id.Value,
                    Level = building.Level.Value,
                    ProducedAt = building.ProducedAtStart!.Value,
                }),
        ];

    public void UpdatePushToken(string? pushToken)
    {
        if (!string.IsNullOrEmpty(pushToken))
            api.AuthPushtoken(new() { PushToken = pushToken }).Forget();
    }
}
