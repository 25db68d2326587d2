using Newtonsoft.Json;
using Velmora.Client.Net;

namespace Velmora.Client.Services.Accounts;

/// <summary>
/// Stands in for the authentication service: the identities made on this computer, the providers' profiles that lead
/// to them, and who is signed in. An identity is known by its token, which never changes and cannot be guessed.
/// </summary>
/// <param name="secrets">The game's own secrets, among which earlier versions kept the identities.</param>
public sealed class IdentityStore(ProtectedStorage secrets)
{
    private const string StorageKey = "Identities";
    private const int TokenLength = 48;

    // A file apart from the game's secrets, as the service keeps its identities apart from the game: when the file of
    // secrets is damaged, each profile still leads to its identity, and the identity to its account on the server.
    private readonly ProtectedStorage _storage = new("identities.sc");

    /// <summary>The token of the identity that is signed in.</summary>
    public string? Current => Stored.Current;

    private State Stored => field ??= Load();

    private State Load()
    {
        if (_storage.Get(StorageKey) is { } stored)
            return Read(stored);
        if (secrets.Get(StorageKey) is not { } earlier)
            return new();

        // Written to the new place before it leaves the old one, so that a crash in between loses nothing.
        _storage.Set(StorageKey, earlier);
        secrets.Set(StorageKey, null);
        return Read(earlier);
    }

    private static State Read(string json) => JsonConvert.DeserializeObject<State>(json) ?? new();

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

    private void Save() => _storage.Set(StorageKey, JsonConvert.SerializeObject(Stored));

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
