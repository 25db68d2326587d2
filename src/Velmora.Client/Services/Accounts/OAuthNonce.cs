using System.Security.Cryptography;

namespace Velmora.Client.Services.Accounts;

/// <summary>Unguessable texts for signing in.</summary>
public static class OAuthNonce
{
    private const string Alphabet = "0123456789ABCDEFGHIJKLMNOPQRSTUVXYZabcdefghijklmnopqrstuvwxyz-._";

    public static string GenerateRandomString(int length) =>
        length > 0
            ? RandomNumberGenerator.GetString(Alphabet, length)
            : throw new ArgumentException("Expected nonce to have positive length");
}
