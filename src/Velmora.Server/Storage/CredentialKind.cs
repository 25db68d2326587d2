namespace Velmora.Server.Storage;

/// <summary>The kinds of text that open an account. The numbers are stored.</summary>
internal enum CredentialKind
{
    Secret = 0,
    AccessToken = 1,
    FacebookIdentity = 2,
    FirebaseIdentity = 3,
}
