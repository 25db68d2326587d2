using Velmora.Client.Analytics;
using Velmora.Client.Net;
using Velmora.Core.NetTypes.Responses;

namespace Velmora.Client.Services.Accounts;

/// <summary>Joins the sign-in identity and the game server's account: signing in, linking, and settling a collision.</summary>
public sealed class AccountLinkLogic(
    FirebaseLogic firebase,
    NetworkLogic network,
    AlertPopup.Loader alertPopup,
    AccountLinkPopup.Loader accountLinkPopup,
    AccountTypeSelectPopup.Loader accountTypeSelectPopup,
    LocaleManager locale,
    AnalyticsLogic analytics,
    NetworkProcessingUI blocker
)
{
    public bool IsLoggedIn => firebase.IsLoggedIn;

    public bool IsProviderLinked(FirebaseAuthProviderType provider) => firebase.IsProviderLinked(provider);

    /// <summary>Asks how to sign in, unless somebody is signed in. False when the player backed out.</summary>
    public Task<bool> Login() =>
        RunSafe(async () =>
        {
            if (IsLoggedIn)
                return true;
            if (await accountTypeSelectPopup.ShowAsync(false) is not { } provider)
                return false;
            if (!await Blocking(() => firebase.Login(provider, silent: false)))
                return false;

            analytics.SignUpWithSocialNetwork(provider.ToString());
            return true;
        });

    /// <summary>Forgets the stored account and signs its identity out.</summary>
    public void Logout()
    {
        network.ClearAccount();
        firebase.Logout();
    }

    public Task<string> GetAuthToken() => RunSafe(() => Task.FromResult(firebase.GetIdToken()));

    /// <summary>The server's account of an identity, by default the signed-in one; null when it has none.</summary>
    public async Task<AuthLoadaccountResponse?> LoadAccount(string? token) =>
        await network.LoadAccount(AuthType.Firebase, token ?? await GetAuthToken());

    /// <returns>True when the player changed to another account, which the caller must then log in.</returns>
    public Task<bool> LinkAccount(FirebaseAuthProviderType provider, bool forced = false) =>
        RunSafe(() => Link(provider, forced));

    private async Task<bool> Link(FirebaseAuthProviderType provider, bool forced)
    {
        if (!IsLoggedIn || !network.HasAccount || IsProviderLinked(provider))
            return false;

        var result = await Blocking(() => firebase.LinkProvider(provider, forced));
        if (result.Linked)
            await alertPopup.ShowAsync(locale.GetText("T_AccountLink_Success") ?? "");
        if (result.OtherUserToken is not { } otherToken)
            return false;
        if (await LoadAccount(otherToken) is not { User: { } otherUser } other)
            return await Link(provider, forced: true);

        return await accountLinkPopup.ShowAsync(otherUser) switch
        {
            true => await Link(provider, forced: true),
            false => await SwitchTo(other, provider),
            null => false,
        };
    }

    // The current account stays stored until the other sign-in has succeeded, so a failure loses nothing.
    private async Task<bool> SwitchTo(AuthLoadaccountResponse other, FirebaseAuthProviderType provider)
    {
        if (!firebase.Login(await Blocking(() => firebase.GetCredentialFromProvider(provider, silent: true))))
            throw new InvalidOperationException($"The sign-in with {provider} did not succeed.");

        network.SaveAccount(other.UserId, other.Secret);
        return true;
    }

    private async Task<T> Blocking<T>(Func<Task<T>> work)
    {
        blocker.Show(showSpinner: false);
        try
        {
            return await work();
        }
        finally
        {
            blocker.Hide();
        }
    }

    private async Task<T> RunSafe<T>(Func<Task<T>> work)
    {
        try
        {
            return await work();
        }
        catch
        {
            alertPopup.Show(locale.GetText("P_NetworkUnstable") ?? "");
            throw;
        }
    }
}
