namespace Velmora.Client.Combat.Effects;

/// <summary>Changes nothing: the run counts its combo from the hits themselves.</summary>
public sealed class AddCombo : Effect
{
    public int combo;

    public override void ApplyToTarget(in EffectParameter data) { }
}
