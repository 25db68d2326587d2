using Velmora.Client.Cats.Roster;

namespace Velmora.Client.Cats.Catalog;

/// <summary>A cat and how many of its coins the player holds.</summary>
public sealed class CatCoinItem : CatCell
{
    public Label TXT_Count = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    protected override void Refresh()
    {
        base.Refresh();
        _model.User.CoinOf(Data).SubscribeToCount(TXT_Count).AddTo(_disposables);
    }
}
