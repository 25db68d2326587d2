/*
 * Drives the game from launch through loading, sign-in and login to the tutorial comic or the
 * town, mostly by tapping what a player would tap. Launch puts a FaultyLine between the game and
 * its server; tests break and mend that line and read the requests it recorded. Restart starts the
 * game again on the data it has kept, which is how caches, saved accounts and offline play are
 * checked. The order of breaking, launching and mending decides which step meets the failure.
 */
using Velmora.Client.Data;
using Velmora.Client.Net;
using Velmora.Client.Progression.Tutorials;
using Velmora.Client.Services;
using Velmora.Client.Services.Accounts;
using Velmora.Client.Services.Notices;
using Velmora.Client.Shell.Boot;
using Velmora.Client.Shell.Ui.Dialogs;
using Velmora.Client.Text;
using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;
using Velmora.Engine.Platform;
using Velmora.Engine.Scenes;
using Velmora.Testing;
using Velmora.Testing.Server;
using Velmora.Testing.Stress;

namespace Velmora.Client.Tests.Shell;

/// <summary>The whole game from its launch to the login, on a line that may fail.</summary>
public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// Belongs to the test rather than to the game, so its faults and recorded requests carry over
    /// a restart.
    /// </summary>
    private readonly FaultyLine _line = new();
    /// <summary>
    /// Set by Launch, which a test has to call before it uses the properties below; Dispose relies
    /// on it too.
    /// </summary>
    private HeadlessGame _game = null!;

    /// <summary>
    /// Resolved on each read, like the two properties below, so that a test which restarts the game
    /// does not compare against a model it held from before.
    /// </summary>
    private UserModel User => _game.Resolve<ModelContainer>().User;
    private NetworkLogic Network => _game.Resolve<NetworkLogic>();
    private bool IsBlocked => _game.Resolve<NetworkProcessingUI>().IsShowing;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_first_start_asks_everything_once_and_the_next_asks_and_downloads_nothing()
    {
        Launch(new() { HasBundles = false });
        _game.Tap("UI_YesNoPopup/Window/Body/BTN_Yes");
        _game.Tap("BTN_Play");
        _game.Tap("BTN_Guest");
        _game.Tap(_game.WaitFor<YesNoPopup>().BTN_Yes);
        _game.WaitFor<TosAgreementPopup>();
        // Backing out of the terms must not lose the choice of a guest account: the next Play
        // leads straight to BTN_Accept. In the same way, closing the name entry later leads back
        // to the name and not to the terms.
        _game.PressKey(Key.Escape);
        _game.Tap("BTN_Play");
        _game.Tap("BTN_Accept");
        _game.WaitFor("INP_Name");
        _game.ClosePopups();

        _game.Tap("BTN_Play");
        _game.WaitFor("INP_Name");
        _game.Type("Whiskers");
        _game.Tap("BTN_Confirm");
        _game.WaitFor<TutorialComicPopup>();
        Assert.Equal("Whiskers", User.Name.Value);

        // Drops the requests of the first start, so the check below sees those of the second
        // alone. Its single GET ends in .json, which leaves no room for a bundle or a sheet
        // archive.
        _game.Restart(_line.Requests.Clear);
        _game.Tap(_game.WaitForPlay());
        _game.WaitFor<TutorialComicPopup>();
        Assert.EndsWith(".json", Assert.Single(_line.Requests, request => request.StartsWith("GET")));
    }

    [Fact]
    public void Without_the_server_the_game_starts_from_its_caches_and_uploads_once_when_it_is_back()
    {
        Launch(new() { HasBundles = false });
        _game.Tap("BTN_Yes");
        _game.EnterTown();

        // The first visit to the town was online and filled the caches that this start has to live
        // on.
        _game.Restart(() => _line.Break());
        _game.PlayToTown();
        var stage = _game.Resolve<SheetContainer>().Chapters.First().Arr[0].Stage.Row.Id;
        _game.Run(Network.AdventureEnter(stage));
        _game.Run(Network.AdventureResult(new() { StageId = stage, ParticipatedCatIds = [] }));
        Assert.Single(User.OfflineResults);

        _line.Mend();
        _line.Requests.Clear();
        // The first start uploads the stored result. The second is there to show that it is not
        // sent again, as Assert.Single counts the requests of both.
        for (var start = 0; start < 2; start++)
        {
            _game.Restart();
            _game.PlayToTown();
        }
        Assert.Empty(User.OfflineResults);
        Assert.Single(_line.Requests, "POST /adventure/sync");
    }

    [Fact]
    public void An_entry_paid_offline_stays_paid_on_the_server_also_when_its_run_was_given_up()
    {
        Launch(new()).EnterTown(Player.Late);
        _game.Restart(() => _line.Break());
        _game.PlayToTown();
        var stage = _game.Resolve<SheetContainer>().Chapters.First().Arr[0].Stage.Row.Id;
        _game.Run(Network.AdventureEnter(stage));
        // Read after the entry has been paid. No result follows, so the restart below gives the
        // run up.
        var left = User.Stamina.Value;

        _game.Restart();
        _game.PlayToTown();
        // Mended only after the offline start, so the payment has to survive a restart in local
        // data before the server hears of it.
        _line.Mend();
        _game.CompareWithServer();
        Assert.Equal(left, User.Stamina.Value);
    }

    /// <summary>
    /// Refusals, a broken server, answers of status 200 with an unreadable body, and a dead line,
    /// for which the status is null.
    /// </summary>
    [Theory]
    [InlineData("/auth/hello", 403, "")]
    [InlineData("/auth/hello", 503, "")]
    [InlineData("/auth/hello", 200, "<html>")]
    [InlineData("DS.zip", 500, "")]
    [InlineData("DS.zip", 200, "no archive")]
    [InlineData("", null, "")]
    public void A_failed_pass_shows_the_screens_own_alert_and_starts_again(string path, int? status, string body)
    {
        // Broken before the launch, because the first loading pass has to meet the fault.
        _line.Break(path, status, body);
        Launch(new());
        _game.Log.AllowError("");

        var alert = _game.WaitFor<PreLoadingAlertPopup>();
        Assert.StartsWith("Network Error!", alert.TXT_Text.Text);
        // The loading screen has its own alert; the general one must not open as well.
        Assert.Null(Scene.FindComponent<AlertPopup>());
        _line.Mend();
        _game.Tap(alert.BTN_Confirm);
        _game.WaitForPlay();
    }

    [Fact]
    public void A_server_that_could_not_start_is_told_of_before_anything_is_asked_of_it_and_the_game_then_quits()
    {
        const string Failure = "The game server cannot open Server/accounts.db (damaged).";
        Launch(new() { ServerFailure = Failure });

        var alert = _game.WaitFor<PreLoadingUI>().UI_StopPopup;
        _game.WaitUntil(() => alert.IsShowing.Value && alert.TXT_Text.Text == Failure);
        // A second passes with the alert open to show that the game waits for the button and does
        // not quit by itself.
        _game.Advance(1);
        Assert.False(_game.Runtime.QuitRequested);
        _game.Tap(alert.BTN_Confirm);
        _game.WaitUntil(() => _game.Runtime.QuitRequested);
        Assert.Empty(_line.Requests);
    }

    [Fact]
    public void Damaged_sheets_are_downloaded_again()
    {
        Launch(new()).WaitForPlay();
        var folder = _game.Resolve<Config>().SheetLoadPath;
        _game.Log.AllowError("");

        // Single throws unless exactly one cached file matches, so the test cannot damage nothing
        // and still pass.
        _game.Restart(() => File.WriteAllText(Directory.GetFiles(folder, "Cats.*").Single(), "damaged"));
        // The pass that meets the damaged file fails with an alert. Confirming it starts another
        // pass, which has to fetch the sheets anew for the cats to be there.
        _game.Tap(_game.WaitFor<PreLoadingAlertPopup>().BTN_Confirm);
        _game.WaitForPlay();

        Assert.NotEmpty(_game.Resolve<SheetContainer>().Cats);
    }

    /// <summary>
    /// The last column tells where the alert's button leads: 403 and 503 go back to the loading
    /// scene, while an error title, an unreadable body or a dead line leaves the player in the
    /// town.
    /// </summary>
    [Theory]
    [InlineData(403, "", "Access Denied", true)]
    [InlineData(503, "", "Service Temporary Unavailable", true)]
    [InlineData(500, """{"title":"E_Unknown"}""", "E_Unknown", false)]
    [InlineData(200, "<html>", "Unexpected character", false)]
    [InlineData(null, "", "The line is dead.", false)]
    public void A_failed_call_shows_its_alert_and_lifts_the_blocker(
        int? status,
        string body,
        string text,
        bool restarts
    )
    {
        Launch(new()).EnterTown();
        _line.Break("/auth/rename", status, body);

        // The second alert takes the place of the first, which must not start the game again by itself.
        Task[] calls = [Network.Rename("Other"), Network.Rename("Another")];
        // Checked before a frame has run: the blocker has to be up as soon as the calls are made.
        Assert.True(IsBlocked);
        // WhenAll waits for both calls even though the first has failed, so the blocker is checked
        // below with no call left open.
        Assert.ThrowsAny<NetworkException>(() => _game.Run(Task.WhenAll(calls)));
        _game.Advance(1);
        var alert = _game.WaitFor<AlertPopup>();
        Assert.Contains(_game.Resolve<LocaleManager>().GetText(text)!, alert.TXT_Text.Text);
        Assert.False(IsBlocked);

        _game.Tap(alert.BTN_Confirm);
        _game.WaitForScene(restarts ? SceneKeys.PreLoading : SceneKeys.Town);
        // Only the rename is broken, so the way back to the town works without mending the line.
        if (restarts)
            _game.PlayToTown();
    }

    [Fact]
    public void A_failed_login_leaves_the_play_button_working()
    {
        Launch(new()).SignUp(Player.PastTutorials);
        _game.Log.AllowError("/auth/login");
        // Broken after the sign-up, so that the login behind the play button is the first call to
        // fail.
        _line.Break("/auth/login", 500);

        _game.Tap("BTN_Play");
        _game.Tap(_game.WaitFor<AlertPopup>().BTN_Confirm);
        _line.Mend();
        _game.PlayToTown();
    }

    [Fact]
    public void Without_the_server_an_account_that_this_device_never_saved_does_not_get_past_the_start()
    {
        // The player is signed up but has not logged in here, so there is no saved user to start
        // from. That is the difference to the start from caches, which follows a visit to the
        // town.
        Launch(new()).SignUp(Player.Late);
        _game.Log.AllowError("/auth/login");
        _line.Break();

        _game.Tap("BTN_Play");
        _game.Tap(_game.WaitFor<AlertPopup>().BTN_Confirm);
        // Gives a wrongly continued start the time to open the comic before its absence is
        // checked.
        _game.Advance(1);
        Assert.Null(Scene.FindComponent<TutorialComicPopup>());
        _line.Mend();
        _game.PlayToTown();
    }

    [Fact]
    public void A_login_refused_by_something_on_the_way_to_the_server_keeps_the_account()
    {
        Launch(new()).EnterTown();
        var userId = Network.UserID;
        _game.Restart();
        _game.Log.AllowError("Access Denied");
        // This 403 comes from the line and not from the game server, so it says nothing about the
        // account. The game returns to the loading scene but must keep the user id, unlike after a
        // refusal by the server itself.
        _line.Break("/auth/login", 403);
        _game.Tap(_game.WaitForPlay());
        _game.Tap(_game.WaitFor<AlertPopup>().BTN_Confirm);
        _game.WaitForScene(SceneKeys.PreLoading);
        Assert.Equal(userId, Network.UserID);

        _line.Mend();
        _game.PlayToTown();
        Assert.Equal(userId, Network.UserID);
    }

    /// <summary>
    /// Each row names the files to damage, the kind of damage, the button to sign in with if the
    /// game asks for one, and whether the old account comes back. With only protected.sc damaged,
    /// identities.sc still leads to the account. With both gone, or with the server's accounts
    /// deleted, the player ends up with a new one.
    /// </summary>
    [Theory]
    [InlineData("Client/protected.sc", "cut short", null, true)]
    [InlineData("Client/protected.sc", "garbage", null, true)]
    [InlineData("Client/protected.sc Client/identities.sc", "deleted", "BTN_Facebook", false)]
    [InlineData("Client/protected.sc Client/identities.sc", "garbage", "BTN_Guest", false)]
    [InlineData("Server/accounts.db", "deleted", null, false)]
    public void A_login_refused_for_good_is_forgotten_and_the_next_play_finds_the_account_or_makes_one(
        string files,
        string damage,
        string? signsInWith,
        bool findsItsAccount
    )
    {
        // A folder of the test's own outlives the first game, so the second launch finds the same
        // client and server data, apart from the damage.
        var folder = Directory.CreateTempSubdirectory("velmora-").FullName;
        try
        {
            var setup = new GameSetup { Folder = folder };
            Launch(setup).EnterTown();
            _game.Tap(_game.OpenSettings().BTN_Account);
            _game.Tap(_game.Settled<AccountTypeSelectPopup>().BTN_Facebook);
            _game.Tap("Profiles/Star");
            _game.Tap(_game.Settled<AlertPopup>().BTN_Confirm);
            // Kept from before the damage: the id to compare with later, the secret to log in to
            // the old account once the client has lost it.
            var (userId, secret) = (Network.UserID, Network.UserSecret);

            // Play that waits for the server, which goes up ahead of every call while the old account is the model.
            _line.Break();
            var stage = _game.Resolve<SheetContainer>().Chapters.First().Arr[0].Stage.Row.Id;
            _game.Run(Network.AdventureEnter(stage));
            _game.Run(Network.AdventureResult(new() { StageId = stage, ParticipatedCatIds = [] }));
            _line.Mend();

            // The game is shut down before its files are changed, and a new one is launched on the
            // same setup.
            _game.Dispose();
            foreach (var file in files.Split(' '))
                Damage(Path.Combine(folder, file), damage);
            Launch(setup);
            _game.Log.AllowError("Access Denied");
            _game.Log.AllowError("The upload of offline play failed.");
            _game.Tap(_game.WaitForPlay());
            if (signsInWith is not null)
            {
                _game.Tap(signsInWith);
                if (signsInWith == "BTN_Guest")
                    _game.Tap(_game.WaitFor<YesNoPopup>().BTN_Yes);
                else
                    _game.Tap("Profiles/Star");
            }
            var refusal = _game.WaitFor<AlertPopup>();
            Assert.Equal("Access Denied", refusal.TXT_Text.Text);
            _game.Tap(refusal.BTN_Confirm);
            _game.WaitForScene(SceneKeys.PreLoading);

            // The identity that is still stored is enough: no sign-in and no name are asked for,
            // and both id and name are the old ones.
            if (findsItsAccount)
            {
                _game.PlayToTown();
                Assert.Equal((userId, SignIn.PlayerName), (Network.UserID, User.Name.Value));
                return;
            }
            _game.Tap(_game.WaitForPlay());
            _game.Tap("BTN_Accept");
            _game.WaitFor("INP_Name");
            _game.Type("Whiskers");
            _game.Tap("BTN_Confirm");
            _game.WaitFor<TutorialComicPopup>();
            Assert.Equal("Whiskers", User.Name.Value);
            Assert.NotEqual(userId, Network.UserID);

            // The new account must have been saved, so this start goes from Play to the comic
            // without asking for terms or a name.
            _game.Restart();
            _game.Tap(_game.WaitForPlay());
            _game.WaitFor<TutorialComicPopup>();

            // A server that still has the old account keeps it as it was.
            if (signsInWith is not null)
            {
                // Rows with a sign-in button left the server's data alone, so the old id and
                // secret must still open the account under its old name, untouched by the one just
                // made.
                var api = _game.NewApiClient();
                (api.UserId, api.Secret) = (userId, secret);
                Assert.Equal(SignIn.PlayerName, _game.Run(api.LogIn()).User.Name);
            }
        }
        finally
        {
            _game.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Identities_kept_among_the_secrets_by_an_earlier_version_move_to_their_own_file()
    {
        Launch(new()).EnterTown();
        var identity = _game.Resolve<FirebaseLogic>().GetIdToken();
        // Builds the older layout: the identities are copied into the default storage here, and
        // their own file is deleted during the restart.
        new ProtectedStorage().Set("Identities", new ProtectedStorage("identities.sc").Get("Identities"));

        _game.Restart(() => File.Delete(Path.Combine(_game.DataFolder, "identities.sc")));
        _game.PlayToTown();

        Assert.Equal(identity, _game.Resolve<FirebaseLogic>().GetIdToken());
        // Moved and not just copied: the old place has to be empty afterwards.
        Assert.Null(new ProtectedStorage().Get("Identities"));
        Assert.NotNull(new ProtectedStorage("identities.sc").Get("Identities"));
    }

    [Fact]
    public void A_refused_login_is_forgotten_and_the_signed_in_identity_finds_its_account_again()
    {
        Launch(new()).EnterTown();
        var userId = Network.UserID;
        // Keeps the right id with a wrong secret, so the server itself refuses the login while the
        // stored identity stays intact.
        Network.SaveAccount(userId, "stale");
        _game.Log.AllowError("Access Denied");

        _game.Restart();
        _game.Tap(_game.WaitForPlay());
        _game.Tap(_game.WaitFor<AlertPopup>().BTN_Confirm);
        _game.WaitForScene(SceneKeys.PreLoading);
        // Passes without a sign-in step, since the identity alone leads back to the same account.
        _game.PlayToTown();

        Assert.Equal((userId, SignIn.PlayerName), (Network.UserID, User.Name.Value));
    }

    [Fact]
    public void Maintenance_holds_the_player_back_until_it_has_ended()
    {
        var setup = new GameSetup();
        // The window opens at the game's own start time and lasts an hour, so the first loading
        // pass falls inside it.
        var window = new MaintenanceDto { StartsAt = setup.StartTime, EndsAt = setup.StartTime.AddHours(1) };
        Launch(setup with { AdjustServer = options => options with { Maintenance = window } });

        _game.Tap("BTN_Close");
        _game.Advance(1);
        _game.WaitFor<MaintenancePopup>();
        // Closing the popup inside the window only brought it back. Some time has already passed
        // since the start, so one more hour puts the clock beyond the end.
        _game.Clock.Advance(TimeSpan.FromHours(1));
        _game.Tap("BTN_Close");
        _game.WaitForPlay();
    }

    [Fact]
    public void A_version_below_the_minimum_is_told_so_on_every_pass_and_never_gets_to_play()
    {
        // A version code of -1 puts the game below the minimum before the first tap.
        Launch(new()).Resolve<Config>().Asset.version.versionCode = -1;

        _game.Tap("BTN_Confirm");
        _game.Tap("BTN_Close");
        _game.Advance(1);

        Assert.Single(_game.OpenedUrls);
        // The popup is still there after both buttons, and just one address was opened along the
        // way.
        Assert.NotNull(Scene.FindComponent<VersionPopup>());
        Assert.Null(Scene.Find("BTN_Play"));
    }

    [Fact]
    public void The_guest_only_variant_signs_up_without_asking_for_a_provider()
    {
        Launch(new() { ConfigName = ConfigAsset.ProductionChinaConfigFile });

        // Play leads straight to the terms, with neither a provider nor a guest button between.
        // Enter confirms the name in place of the button.
        _game.Tap(_game.WaitForPlay());
        _game.Tap("BTN_Accept");
        _game.WaitFor("INP_Name");
        _game.Type("Whiskers");
        _game.PressKey(Key.Enter);
        _game.WaitFor<TutorialComicPopup>();
    }

    [Fact]
    public void Jobs_share_one_loading_screen_and_a_failure_stops_no_other()
    {
        Launch(new()).WaitForPlay();
        var transition = _game.Resolve<Transition>();
        TransitionPopup? screen = null;

        // The job throws at once, yet the exception must end up in the returned task: thrown at
        // the caller, it would end the test here.
        var failing = transition.ProcessAsync(_ => throw new IOException());
        // Looks for the loading screen from inside the job, which proves that it is up while the
        // job runs. Only this task is run; the failed one before it must not hold it back.
        var next = transition.ProcessAsync(_ => Task.FromResult(screen = Scene.FindComponent<TransitionPopup>()));
        _game.Run(next);
        Assert.True(failing.IsFaulted);
        Assert.NotNull(screen);

        // Queued while the screen is still hiding.
        _game.Run(transition.ProcessLoadSceneAsync(SceneKeys.PreLoading));
        _game.WaitForScene(SceneKeys.PreLoading);
    }

    /// <summary>
    /// "cut short" keeps the first 20 bytes and needs a file at least that long; "garbage" keeps
    /// the length but replaces each byte. Any other word deletes.
    /// </summary>
    private static void Damage(string path, string damage)
    {
        if (damage == "cut short")
            File.WriteAllBytes(path, File.ReadAllBytes(path)[..20]);
        else if (damage == "garbage")
            File.WriteAllBytes(path, [.. Enumerable.Repeat((byte)0x5a, (int)new FileInfo(path).Length)]);
        else
        {
            // The trailing wildcard also takes files whose names merely begin with this one, such
            // as those a database keeps beside it.
            foreach (var each in Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + "*"))
                File.Delete(each);
        }
    }

    /// <summary>
    /// Copies the setup with the line as its network, so the caller can use the same setup again.
    /// An earlier game is not disposed here; a test that launches twice does that first.
    /// </summary>
    private HeadlessGame Launch(GameSetup setup) => _game = new HeadlessGame(setup with { Network = _line.To });
}
