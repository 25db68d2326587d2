/*
 * Carries the details for a new account; token, name, culture and locale may be null, and AuthType
 * defaults to Guest.
 */
namespace Velmora.Core.NetTypes.Requests;

/// <summary>Creates an account.</summary>
public sealed class AuthSignupRequest : Request
{
    public AuthType AuthType { get; set; }
    public string? AuthToken { get; set; }
    public string? UserName { get; set; }
    public DateTime DateOfBirth { get; set; }
    public string? SystemCulture { get; set; }
    public string? LocaleCode { get; set; }
}
