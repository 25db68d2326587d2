namespace Velmora.Core.NetTypes;

/// <summary>A window in which the server refuses calls.</summary>
public sealed class MaintenanceDto
{
    public DateTime StartsAt { get; set; }
    public DateTime EndsAt { get; set; }
}
