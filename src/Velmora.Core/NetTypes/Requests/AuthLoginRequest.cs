namespace Velmora.Core.NetTypes.Requests;

/// <summary>Trades credentials for an access token and the saved game.</summary>
public sealed class AuthLoginRequest : Request
{
    public string UserId { get; set; } = null!;
    public string Secret { get; set; } = null!;

    /// <summary>
    /// The automatic buildings as the device last saved them: up to their production time it has paid them itself,
    /// and shown it, while it ran.
    /// </summary>
    public List<BuildingDto> PaidBuildings { get; set; } = [];
}
