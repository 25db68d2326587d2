namespace Velmora.Client.Services.Accounts;

/// <summary>A provider's word that the player owns one of its profiles.</summary>
public sealed record Credential(string ProviderId, string Profile);
