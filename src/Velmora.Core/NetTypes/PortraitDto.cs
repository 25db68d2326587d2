namespace Velmora.Core.NetTypes;

/// <summary>A portrait that the player owns.</summary>
public sealed class PortraitDto
{
    public string Id { get; set; } = null!;
    public DateTime AcquiredAt { get; set; }
}
