namespace Velmora.Client.Combat.Deliveries;

/// <summary>A boomerang that passes over walls.</summary>
public sealed class BoomerangNoWallCollision : Boomerang
{
    protected override bool BreaksOnWalls => false;
}
