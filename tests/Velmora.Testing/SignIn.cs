using Velmora.Client.Net;
using Velmora.Client.Progression.Tutorials;
using Velmora.Client.Services;
using Velmora.Client.Services.Accounts;
using Velmora.Client.Shell.Boot;
using Velmora.Client.Shell.Ui.Popups;
using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;
using Velmora.Engine.Scenes;
using Velmora.Testing.Server;

namespace Velmora.Testing;

/// <summary>Short ways from a game that has just been launched to a player who stands in the town.</summary>
public static class SignIn
{
    public const string PlayerName = "Tester";

    /// <summary>Signs a guest up and takes them to the town.</summary>
    /// <param name="prepare">Calls the server as that player before the game logs in, for instance to cheat.</param>
    public static HeadlessGame EnterTown(
        this HeadlessGame game,
        Player player = Player.PastTutorials,
        Func<ApiClient, Task>? prepare = null
    )
    {
        game.SignUp(player, prepare);
        return game.PlayToTown();
    }

    /// <summary>Signs a guest up without the popups, and stays on the start screen.</summary>
    public static void SignUp(this HeadlessGame game, Player player, Func<ApiClient, Task>? prepare = null)
    {
        game.WaitForPlay();
        game.SignUpAsGuest(PlayerName, player, prepare);
    }

    /// <summary>Takes a player who has an account to the town, as after <see cref="HeadlessGame.Restart"/>.</summary>
    /// <param name="closesPopups">Closes whatever the town greets the player with.</param>
    public static HeadlessGame PlayToTown(this HeadlessGame game, bool closesPopups = true)
    {
        game.Tap(game.WaitForPlay());
        game.WaitForScene(SceneKeys.Town);
        if (closesPopups)
            game.ClosePopups();
        return game;
    }

    /// <summary>Links a profile, signs up as another guest, and links the same profile until the choice is on screen.</summary>
    public static Task<bool> CollideWithOwnProfile(this HeadlessGame game, FirebaseAuthProviderType provider)
    {
        var accounts = game.Resolve<AccountLinkLogic>();
        Link();
        game.ClosePopups();

        accounts.Logout();
        game.SignUpAsGuest("Second");
        game.Run(game.Resolve<LoadingLogic>().Login());
        game.WaitForScene(SceneKeys.Town);
        game.ClosePopups();

        var outcome = Link();
        game.WaitFor<AccountLinkPopup>();
        return outcome;

        Task<bool> Link()
        {
            var link = accounts.LinkAccount(provider);
            game.Tap("Profiles/Star");
            return link;
        }
    }

    /// <summary>Cuts the maker's logo short, if it has not begun, and waits for the Play button.</summary>
    public static Node WaitForPlay(this HeadlessGame game)
    {
        var screen = game.WaitFor<PreLoadingUI>();
        screen.fadeTime = screen.waitTime = 0;
        return game.WaitFor("BTN_Play");
    }

    /// <summary>Steps until a scene has been loaded and the loading screen has gone.</summary>
    public static void WaitForScene(this HeadlessGame game, string key)
    {
        var (transition, popups) = (game.Resolve<Transition>(), game.Resolve<BwPopupManager>());
        game.WaitUntil(
            () =>
                transition.CurrentSceneName == key
                && !transition.IsShowing
                && popups.Get<TransitionPopup>()?.IsShowing.Value != true,
            what: key
        );
    }

    /// <summary>Closes popups until no further one comes up.</summary>
    public static void ClosePopups(this HeadlessGame game)
    {
        var popups = game.Resolve<BwPopupManager>();
        game.WaitUntil(
            () =>
            {
                var wasClear = popups.OpenPopupCount == 0;
                popups.CloseAllPopups();
                game.Advance(0.3f);
                return wasClear && popups.OpenPopupCount == 0;
            },
            seconds: 0.5f,
            what: "the popups to close"
        );
    }

    private static void SignUpAsGuest(
        this HeadlessGame game,
        string name,
        Player player = Player.PastTutorials,
        Func<ApiClient, Task>? prepare = null
    )
    {
        var (identity, network) = (game.Resolve<FirebaseLogic>(), game.Resolve<NetworkLogic>());
        game.Run(identity.Login(FirebaseAuthProviderType.Guest, silent: false));
        game.Run(network.Signup(AuthType.Firebase, identity.GetIdToken(), name));

        var api = game.NewApiClient();
        var sheets = game.Resolve<SheetContainer>();
        (api.UserId, api.Secret) = (network.UserID, network.UserSecret);
        Task.Run(async () =>
            {
                await api.LogIn();
                TutorialStep[] seen = player switch
                {
                    Player.Unschooled => [],
                    Player.New => [TutorialStep.FirstLevel],
                    _ => Enum.GetValues<TutorialStep>(),
                };
                foreach (var step in seen)
                    await api.Call(Endpoints.AdventureTutorial, new() { TutorialId = step.ToString() });
                if (player == Player.Late)
                    await LateGame.Reach(api, sheets);
                await (prepare?.Invoke(api) ?? Task.CompletedTask);
            })
            .GetAwaiter()
            .GetResult();
    }
}
