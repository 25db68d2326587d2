namespace Velmora.Client.Combat.Deliveries;

/// <summary>The kind of an attack. A magnet catches only ranged ones.</summary>
public enum DeliveryRange
{
    None,
    Melee,
    Ranged,
}
