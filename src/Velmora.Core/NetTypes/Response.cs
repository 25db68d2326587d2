namespace Velmora.Core.NetTypes;

/// <summary>The envelope that every answer shares.</summary>
public abstract class Response
{
    public DateTime ServerTime { get; set; }

    /// <summary>What the call changed in the player's state, or null.</summary>
    public ChangesDto? Changes { get; set; }

    /// <summary>The current or next maintenance window, or null.</summary>
    public MaintenanceDto? Maintenance { get; set; }
}
