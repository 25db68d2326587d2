using Velmora.Engine.Templates;

namespace Velmora.Client.Combat.Effects;

/// <summary>Ends all of the target's buffs of some names.</summary>
public sealed class RemoveBuff : Effect
{
    [MainField]
    public string[] targetBuffNames = [];

    public override void ApplyToTarget(in EffectParameter data)
    {
        foreach (var name in targetBuffNames)
            data.target?.RemoveBuffWithName(name, 0);
    }
}
