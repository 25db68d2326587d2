using System.Numerics;
using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Effects;

/// <summary>One application of effects.</summary>
/// <param name="silent">Raises no damage events and gives no hit feedback.</param>
/// <param name="parentId">The id of the attack.</param>
public readonly record struct EffectParameter(
    ICombatAgent? owner,
    CombatAgent? target,
    Vector3 applyPosition,
    Quaternion applyRotation,
    float effectModifier,
    bool isSpecial,
    bool silent,
    string parentId
)
{
    /// <summary>For a buff, which acts where its target stands and belongs to no attack.</summary>
    public static EffectParameter On(CombatAgent target, ICombatAgent? owner, float effectModifier, bool silent) =>
        new(owner, target, target.Node.Position, Quaternion.Identity, effectModifier, false, silent, "");
}
