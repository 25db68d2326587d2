namespace Velmora.Client.Combat.Effects;

/// <summary>One thing that happens to an agent that a delivery hits, or that a buff acts on.</summary>
public abstract class Effect : Component
{
    public abstract void ApplyToTarget(in EffectParameter data);
}
