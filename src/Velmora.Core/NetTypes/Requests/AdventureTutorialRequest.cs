namespace Velmora.Core.NetTypes.Requests;

/// <summary>Marks a tutorial as seen.</summary>
public sealed class AdventureTutorialRequest : Request
{
    public string TutorialId { get; set; } = null!;
}
