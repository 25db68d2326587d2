using Newtonsoft.Json;
using Velmora.Client.Net;

namespace Velmora.Client.Services.Accounts;

/// <summary>
/// Stands in for the authentication service: the identities made on this computer, the providers' profiles that lead
/// to them, and who is signed in. An identity is known by its token, which never changes and cannot be guessed.
/// </summary>
public sealed class IdentityStore(ProtectedStorage storage)
{
    private const string StorageKey = "Identities";
    private const int TokenLength = 48;

    /// <summary>The token of the identity that is signed in.</summary>
    public string? Current => Stored.Current;

    private State Stored => field ??= JsonConvert.DeserializeObject<State>(storage.Get(StorageKey) ?? "") ?? new();

    public void SignInAnonymously() => SetCurrent(NewToken());

    /// <summary>A profile that leads to no identity yet gets a new one.</summary>
    public void SignIn(Credential credential)
    {
        var token = OwnerOf(credential);
        if (token is null)
            Stored.Links.Add(new(credential.ProviderId, credential.Profile, token = NewToken()));
        SetCurrent(token);
    }

    public void SignOut() => SetCurrent(null);

    public bool HasProvider(string token, string? providerId) =>
        Stored.Links.Exists(link => link.Token == token && link.ProviderId == providerId);

    /// <summary>The token of the identity that the profile leads to, if any.</summary>
    public string? OwnerOf(Credential credential) => Stored.Links.Find(link => link.IsOf(credential))?.Token;

    /// <summary>Makes the profile lead to this identity, and to no other, in one write.</summary>
    public void Link(string token, Credential credential)
    {
        Stored.Links.RemoveAll(link => link.IsOf(credential));
        Stored.Links.Add(new(credential.ProviderId, credential.Profile, token));
        Save();
    }

    private static string NewToken() => OAuthNonce.GenerateRandomString(TokenLength);

    private void SetCurrent(string? token)
    {
        Stored.Current = token;
        Save();
    }

    private void Save() => storage.Set(StorageKey, JsonConvert.SerializeObject(Stored));

    private sealed record ProfileLink(string ProviderId, string Profile, string Token)
    {
        public bool IsOf(Credential credential) => (ProviderId, Profile) == (credential.ProviderId, credential.Profile);
    }

    private sealed class State
    {
        public string? Current { get; set; }
        public List<ProfileLink> Links { get; } = [];
    }
}
