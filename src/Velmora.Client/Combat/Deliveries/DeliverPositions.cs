namespace Velmora.Client.Combat.Deliveries;

/// <summary>Where something that an attack or a buff brings along is put.</summary>
public enum DeliverPositions
{
    onGround,
    atPosition,
    attachedToTarget,
    attachedToOwner,
    attachedToTargetOrigin,
    atTarget,
}
