namespace Velmora.Client.Combat.Effects;

/// <summary>Applies one of several groups of effects, or none, by weight.</summary>
public sealed class ChanceToEffect : Effect
{
    public float failWeight = 100;
    public List<Item> items = [];

    private WeightRandom<Item?>? _choices;

    public override void ApplyToTarget(in EffectParameter data) =>
        (_choices ??= ListChoices()).GetRandomItem()?.effect.ApplyAll(data);

    private WeightRandom<Item?> ListChoices()
    {
        var choices = new WeightRandom<Item?>();
        choices.AddItem(null, failWeight);
        foreach (var item in items)
            choices.AddItem(item, item.weight);
        return choices;
    }

    /// <summary>One outcome. Its effects sit on a child, or the delivery would apply them on every hit.</summary>
    [TemplateData]
    public sealed class Item
    {
        public float weight;
        public Effect[] effect = [];
    }
}
