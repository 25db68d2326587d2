namespace Velmora.Client.Services.Accounts;

/// <summary>How an attempt to link a provider ended.</summary>
/// <param name="OtherUserToken">The token of the identity that already owns the provider's profile, if one does.</param>
public readonly record struct LinkProviderResult(bool Linked, string? OtherUserToken);
