using System.Security.Cryptography;
using System.Text;

namespace Velmora.Client.Net;

/// <summary>Proves to another service that the caller holds an account's secret, without sending it.</summary>
public static class SignatureUtility
{
    public static string Generate(string userId, string userSecret, string time, string salt) =>
        Convert.ToBase64String(
            HMACSHA256.HashData(Encoding.UTF8.GetBytes(userSecret), Encoding.UTF8.GetBytes(userId + time + salt))
        );
}
