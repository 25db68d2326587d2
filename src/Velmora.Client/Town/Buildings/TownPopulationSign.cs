namespace Velmora.Client.Town.Buildings;

/// <summary>The board at the edge of town, whose text the scene writes.</summary>
public sealed class TownPopulationSign : Component
{
    public Label population = null!;
}
