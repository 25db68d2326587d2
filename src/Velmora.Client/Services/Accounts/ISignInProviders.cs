namespace Velmora.Client.Services.Accounts;

/// <summary>The sign-in dialogs of the providers.</summary>
public interface ISignInProviders
{
    /// <param name="silent">Asks nothing, and answers with the profile that is still signed in there.</param>
    /// <returns>The profile's id; null when the player cancelled, or silently there is none.</returns>
    Task<string?> SignIn(FirebaseAuthProviderType provider, bool silent);

    void SignOut(FirebaseAuthProviderType provider);
}
