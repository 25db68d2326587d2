namespace Velmora.Core.NetTypes;

/// <summary>The kind of identity that an account signs in with.</summary>
public enum AuthType
{
    Guest,
    Facebook,
    Firebase,
}
