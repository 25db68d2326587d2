namespace Velmora.Client.Town.Buildings;

/// <summary>The television, which opens the advert boxes when it is tapped.</summary>
public sealed class TownAdvertiseTV : TownInteractable
{
    public Node OBJ_TV = null!;
}
