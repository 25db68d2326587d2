namespace Velmora.Core.NetTypes;

/// <summary>A tutorial that the player has seen.</summary>
public sealed class TutorialDto
{
    public string Id { get; set; } = null!;
}
