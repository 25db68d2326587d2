namespace Velmora.Client.Cats;

/// <summary>Keeps the player's gold, or gems, in the label on its node, for the pages that cover the town's bar.</summary>
public sealed class PurseLabel : Component
{
    public bool showsGems;

    [Inject]
    private readonly ModelContainer _model = null!;

    protected override void OnFirstFrame()
    {
        var amount = showsGems
            ? _model.User.HardCurrency.Select(gems => gems.FormatBigNumber())
            : _model.User.SoftCurrency.Select(gold => gold.FormatBigNumber());
        amount.SubscribeToText(RequireComponent<Label>()).AddTo(this);
    }
}
