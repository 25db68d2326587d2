using Velmora.Engine.Physics;
using Velmora.Engine.Templates;

namespace Velmora.Client.Combat.Effects;

/// <summary>Knocks the target the way that this node faces.</summary>
public sealed class AddForceMonoDirectional : Effect
{
    [MainField]
    public float power = 1;

    public override void ApplyToTarget(in EffectParameter data) =>
        data.target?.AddForce(Node.Forward * power, ForceMode.Impulse);
}
