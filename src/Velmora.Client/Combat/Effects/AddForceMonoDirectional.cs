using Velmora.Engine.Physics;

namespace Velmora.Client.Combat.Effects;

/// <summary>Knocks the target the way that this node faces.</summary>
public sealed class AddForceMonoDirectional : Effect
{
    public float power = 1;

    public override void ApplyToTarget(in EffectParameter data) =>
        data.target?.AddForce(Node.Forward * power, ForceMode.Impulse);
}
