using Velmora.Client.Services.Accounts;

namespace Velmora.Client.Services;

// Who is signed in, and the providers that are linked to that identity.
public sealed partial class FirebaseLogic
{
    public const string AppleProviderId = "phone";

    /// <summary>The identity that the last link collided with, which a forced link may take the profile from.</summary>
    private string? _collidedWith;

    public bool IsLoggedIn => identities.Current is not null;

    // Found late: their dialogs are popups, which need the analytics that wait for this service.
    private ISignInProviders Providers => container.Resolve<ISignInProviders>();
    private FacebookLogic Facebook => container.Resolve<FacebookLogic>();

    public static string? GetProviderId(FirebaseAuthProviderType provider) =>
        provider switch
        {
            FirebaseAuthProviderType.Guest => null,
            FirebaseAuthProviderType.Facebook => "social",
            FirebaseAuthProviderType.Google => "web",
            FirebaseAuthProviderType.Apple => AppleProviderId,
            _ => throw new NotSupportedException($"{provider} is no sign-in provider."),
        };

    /// <summary>Signs in unless somebody already is. False when the player cancelled.</summary>
    public async Task<bool> Login(FirebaseAuthProviderType provider, bool silent)
    {
        if (IsLoggedIn)
            return true;
        if (provider != FirebaseAuthProviderType.Guest)
            return Login(await GetCredentialFromProvider(provider, silent));
        if (silent)
            throw new NotSupportedException("A guest cannot be signed in silently.");

        identities.SignInAnonymously();
        return true;
    }

    /// <summary>Signs the credential's identity in, in place of the current one. Without a credential nothing changes.</summary>
    public bool Login(Credential? credential)
    {
        if (credential is not null)
            identities.SignIn(credential);
        return credential is not null;
    }

    public void Logout() => identities.SignOut();

    public string GetIdToken() => identities.Current ?? throw new InvalidOperationException("Nobody is signed in.");

    public bool IsProviderLinked(FirebaseAuthProviderType provider) =>
        identities.Current is { } token && identities.HasProvider(token, GetProviderId(provider));

    /// <param name="forced">Takes the profile over from the identity that the previous attempt collided with.</param>
    public async Task<LinkProviderResult> LinkProvider(FirebaseAuthProviderType provider, bool forced)
    {
        // The credential comes first: cancelling must leave the other identity its provider.
        if (
            IsProviderLinked(provider) || await GetCredentialFromProvider(provider, silent: false) is not { } credential
        )
            return default;

        if (identities.OwnerOf(credential) is { } owner && !(forced && owner == _collidedWith))
        {
            logger.Info("The profile is already linked to another identity.");
            return new(Linked: false, _collidedWith = owner);
        }

        identities.Link(GetIdToken(), credential);
        _collidedWith = null;
        return new(Linked: true, null);
    }

    /// <returns>Null when the player cancelled.</returns>
    public async Task<Credential?> GetCredentialFromProvider(FirebaseAuthProviderType provider, bool silent)
    {
        var providerId = GetProviderId(provider) ?? throw new NotSupportedException($"{provider} has no credential.");
        if (provider == FirebaseAuthProviderType.Facebook && !silent)
            Facebook.Logout();

        var profile = await (
            provider == FirebaseAuthProviderType.Facebook ? Facebook.Login() : Providers.SignIn(provider, silent)
        );
        return profile is null ? null : new Credential(providerId, profile);
    }
}
