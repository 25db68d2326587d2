namespace Velmora.Client.Services.Accounts;

/// <summary>The ways to sign in. A guest is an identity that has no provider.</summary>
public enum FirebaseAuthProviderType
{
    Guest,
    Facebook,
    Google,
    Apple,
}
