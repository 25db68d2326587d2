using Velmora.Client.Cats.Roster;

namespace Velmora.Client.Cats.Decks;

/// <summary>One slot of the current deck of a kind: it follows the cat in it, and opens the popups about that cat.</summary>
[AutoMapping]
public abstract class DeckSlot : BwUI
{
    public Button BTN_Info = null!;
    public CatPortrait UI_CatPortrait = null!;
    public int index;
    public DeckType deckType;

    /// <summary>Whether the cat popup that it opens allows changes.</summary>
    public bool mutable;

    protected readonly CompositeDisposable _bindings = [];

    [Inject]
    protected readonly ModelContainer _model = null!;

    [Inject]
    private readonly CatInfoPopup.Loader _catInfoPopup = null!;

    [Inject]
    private readonly CatAddPopup.Loader _catAddPopup = null!;

    private ModelContext? _context;

    // Not left to the creation step: a slot may be bound and destroyed without ever having been active.
    protected DeckSlot() => _bindings.AddTo(this);

    /// <summary>None while the slot is empty.</summary>
    public CatModel? Cat { get; private set; }

    /// <summary>Ends the earlier bindings.</summary>
    protected void Follow(ModelContext context, DeckType type)
    {
        _bindings.Clear();
        (_context, deckType) = (context, type);
        context.CatInSlot(type, index).Subscribe(SetData).AddTo(_bindings);
    }

    protected virtual void SetData(CatModel? cat)
    {
        Cat = cat;
        UI_CatPortrait.SetActive(cat is not null);
        UI_CatPortrait.SetData(cat);
    }

    protected void OpenInfo()
    {
        if (Cat is null || _context is not { } context)
            return;

        var team = context
            .CurrentCats(deckType)
            .CurrentValue.Select(entry => context.Cats.GetOrCreate(entry.CatId))
            .ToList();
        _catInfoPopup.Show(new(team, team.IndexOf(Cat), !mutable));
    }

    protected void OpenChoice() => _catAddPopup.Show(new(deckType, index));
}
