namespace Velmora.Core.NetTypes;

/// <summary>The account found for a sign-in identity.</summary>
public sealed class LinkedUserDto
{
    public string Id { get; set; } = null!;
    public string Name { get; set; } = null!;
    public string UserPortrait { get; set; } = null!;
    public DateTime LastAccessedAt { get; set; }
}
