namespace Velmora.Client.Combat.Deliveries;

/// <summary>A volley at the point that was aimed at when it began.</summary>
public sealed class Delay : Volley
{
    public bool isLookAtTarget;

    protected override void OnSpawn()
    {
        base.OnSpawn();
        if (isLookAtTarget)
            Node.Rotation = CalcRotation(targetPosition);
    }

    protected override void Tick() => LaunchDue(targetPosition, SpawnPoint.Rotation);
}
