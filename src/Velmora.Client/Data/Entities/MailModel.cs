namespace Velmora.Client.Data.Entities;

/// <summary>A mail from the server: a text, one reward line and the time at which it expires.</summary>
public sealed class MailModel : ModelCollectionItem<long>
{
    public readonly ReactiveProperty<string?> Message = new();
    public readonly ReactiveProperty<bool> Received = new();
    public readonly ReactiveProperty<RewardType> RewardType = new();
    public readonly ReactiveProperty<string?> RewardSpecifier = new();
    public readonly ReactiveProperty<double> RewardAmount = new();
    public readonly TimeModel ExpiresAt = new();

    [Inject]
    private readonly LocaleManager _locale = null!;

    public bool IsExpired => TimeModel.Now >= ExpiresAt.Value;

    public override bool IsValid => !IsExpired;

    public Observable<string> MessageText => Message.Switch(key => _locale.GetTextObserver(key));
}
