namespace Velmora.Client.Net;

/// <summary>The server is down for maintenance.</summary>
public sealed class ServiceMaintenance() : NetworkException("Service Temporary Unavailable")
{
    public override bool ReturnToStartScreen => true;
}
