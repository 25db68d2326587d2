/*
 * Pushes the target along the line from the hit to where it stands, with strength power at any
 * distance, since the offset is normalized.
 */
using Velmora.Engine.Maths;
using Velmora.Engine.Physics;
using Velmora.Engine.Templates;

namespace Velmora.Client.Combat.Effects;

/// <summary>Knocks the target away from the hit.</summary>
public sealed class AddForce : Effect
{
    [MainField]
    public float power = 1;

    public override void ApplyToTarget(in EffectParameter data) =>
        data.target?.AddForce((data.target.Node.Position - data.applyPosition).Normalized() * power, ForceMode.Impulse);
}
