namespace Velmora.Client.Combat.Deliveries;

/// <summary>The deliveries that a volley launches together, some seconds after its own launch.</summary>
[TemplateData]
public sealed class DelayedDelivery
{
    public float time;
    public Delivery[] delivery = [];
}
