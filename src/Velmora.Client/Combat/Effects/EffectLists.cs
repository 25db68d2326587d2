namespace Velmora.Client.Combat.Effects;

/// <summary>The lists of effects that deliveries and buffs carry.</summary>
public static class EffectLists
{
    public static void ApplyAll(this Effect[] effects, in EffectParameter data)
    {
        foreach (var effect in effects)
            effect.ApplyToTarget(data);
    }

    /// <summary>A list that a template leaves empty stands for the effects on its own node, in their order.</summary>
    public static Effect[] OrThoseOn(this Effect[] effects, Node node) =>
        effects.Length > 0 || node.GetComponent<Effect>() is null ? effects : [.. node.GetComponents<Effect>()];
}
