namespace Velmora.Client.Services.Accounts;

/// <summary>The social network's login, which stays signed in until it is logged out.</summary>
public sealed class FacebookLogic(ISignInProviders providers)
{
    private const FirebaseAuthProviderType Provider = FirebaseAuthProviderType.Facebook;

    /// <returns>The profile that is or becomes signed in; null when the player cancelled.</returns>
    public async Task<string?> Login()
    {
        var profile = await providers.SignIn(Provider, silent: true) ?? await providers.SignIn(Provider, silent: false);
        if (profile is null)
            Log.Debug("Login Failed: cancelled");
        return profile;
    }

    public void Logout() => providers.SignOut(Provider);
}
