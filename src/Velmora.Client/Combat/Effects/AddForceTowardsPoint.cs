using Velmora.Engine.Physics;
using Velmora.Engine.Templates;

namespace Velmora.Client.Combat.Effects;

/// <summary>Pushes the target the harder the farther it is from the hit. A negative power draws it in.</summary>
public sealed class AddForceTowardsPoint : Effect
{
    [MainField]
    public float power = 1;

    public override void ApplyToTarget(in EffectParameter data) =>
        data.target?.AddForce((data.target.Node.Position - data.applyPosition) * power, ForceMode.Impulse);
}
