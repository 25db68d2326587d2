using Velmora.Client.Net;

namespace Velmora.Client.Services.Accounts;

/// <summary>Stands in for the providers: each has a few profiles on this computer, and the player picks one.</summary>
public sealed class LocalSignInProviders(LocalSignInPopup.Loader signInPopup, NetworkProcessingUI blocker)
    : ISignInProviders
{
    private readonly Dictionary<FirebaseAuthProviderType, string> _signedIn = [];

    public async Task<string?> SignIn(FirebaseAuthProviderType provider, bool silent)
    {
        if (silent)
            return _signedIn.GetValueOrDefault(provider);

        // A real provider's dialog lies outside the game; this one would lie under the blocker.
        blocker.Hide();
        var profile = await signInPopup.ShowAsync(provider);
        if (profile is not null)
            _signedIn[provider] = profile;
        return profile;
    }

    public void SignOut(FirebaseAuthProviderType provider) => _signedIn.Remove(provider);
}
