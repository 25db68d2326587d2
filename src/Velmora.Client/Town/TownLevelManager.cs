namespace Velmora.Client.Town;

/// <summary>Switches the town's light on.</summary>
public sealed class TownLevelManager : Component
{
    public Node lightObject = null!;

    protected override void OnFirstFrame() => lightObject.SetActive(true);
}
