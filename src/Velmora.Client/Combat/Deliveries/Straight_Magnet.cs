namespace Velmora.Client.Combat.Deliveries;

/// <summary>A caught shot on its way to the catcher.</summary>
public sealed class Straight_Magnet : EffectDelivery
{
    public Delivery? original { get; set; }
}
