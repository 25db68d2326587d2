namespace Velmora.Client.Cats.Decks;

/// <summary>The current deck of one kind, the player's or an opponent's: its slots and, where wanted, its power and presets.</summary>
[AutoMapping]
public sealed class CatDeck : BwUI
{
    public Label? TXT_TeamPower;
    public CatDeckSelection? UI_DeckPanelSelect;
    public CatDeckItem[] UI_CatDeckItem = [];

    /// <summary>Shows the player's deck of <see cref="deckType"/> without being asked.</summary>
    public bool initOnStart = true;
    public DeckType deckType;

    private readonly SerialDisposable _power = new();

    [Inject]
    private readonly ModelContainer _model = null!;

    public CatDeck() => _power.AddTo(this);

    public void Init(DeckType type) => Init(_model.User.GetContext(), type);

    public void Init(ModelContext context, DeckType type)
    {
        if (TXT_TeamPower is not null)
            _power.Disposable = context.CurrentTeamBattlePower(type).SubscribeToPower(TXT_TeamPower);
        UI_DeckPanelSelect?.Init(context, type);
        foreach (var slot in UI_CatDeckItem)
            slot.Init(context, type);
    }

    protected override void OnFirstFrame()
    {
        if (initOnStart)
            Init(deckType);
    }
}
