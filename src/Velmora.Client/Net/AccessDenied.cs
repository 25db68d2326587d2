namespace Velmora.Client.Net;

/// <summary>The server does not accept the player's token or credentials.</summary>
public sealed class AccessDenied() : NetworkException("Access Denied")
{
    public override bool ReturnToStartScreen => true;
}
