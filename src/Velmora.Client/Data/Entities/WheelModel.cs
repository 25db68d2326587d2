namespace Velmora.Client.Data.Entities;

/// <summary>One slot of the current reward wheel, keyed by its number.</summary>
public sealed class WheelModel : ModelCollectionItem<string>
{
    public readonly ReactiveProperty<RewardType> Type = new();
    public readonly ReactiveProperty<string?> Specifier = new();
    public readonly ReactiveProperty<double> Amount = new();
    public readonly ReactiveProperty<int> Probability = new();
    public readonly ReactiveProperty<bool> Received = new();

    public override bool IsValid => true;
}
