namespace Velmora.Client.Cats.Decks;

/// <summary>The battle power of the cat in one slot of the player's current deck.</summary>
[AutoMapping]
public sealed class CatDeckBattlePower : BwUI
{
    public Label TXT_BattlePower = null!;
    public int index;

    private readonly SerialDisposable _binding = new();

    [Inject]
    private readonly ModelContainer _model = null!;

    public CatDeckBattlePower() => _binding.AddTo(this);

    public void Init(DeckType type) =>
        _binding.Disposable = _model
            .User.GetContext()
            .CatInSlot(type, index)
            .Switch(cat => cat?.BattlePower ?? Observable.Return(0.0))
            .SubscribeToPower(TXT_BattlePower);
}
