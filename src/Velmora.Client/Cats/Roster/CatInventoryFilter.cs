/*
 * Turns the cat sheet into a filtered, sorted list of the player's models. The buttons change
 * filterRarity or sortingIndex and then fire whenChange, which makes CatModels call GetCatModels
 * again and recolours the filter buttons. The state must therefore be set before the signal.
 */
namespace Velmora.Client.Cats.Roster;

/// <summary>The rarity filter and the sort order of a grid of cats. Every sort is stable.</summary>
[AutoMapping]
public sealed class CatInventoryFilter : BwUI
{
    /// <summary>In the order of <see cref="CatRarity"/>.</summary>
    public Button[] BTN_CatFilter = [];
    public Button? BTN_Sorting;

    private readonly SortingMethod[] sortingMethods = [SortByLevel, SortByRarity];
    private readonly Subject<Unit> whenChange = new();

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    /// <summary>
    /// Null means no filter.
    /// </summary>
    private CatRarity? filterRarity;
    private int sortingIndex;

    public delegate IEnumerable<CatModel> SortingMethod(IEnumerable<CatModel> cats);

    public Observable<Unit> WhenChange => whenChange;

    /// <summary>The list at once, and again whenever the player's cats, the filter or the order change.</summary>
    public Observable<IEnumerable<CatModel>> CatModels =>
        _model.User.Cats.AsObservable().MergeUnit(WhenChange).Select(_ => GetCatModels());

    public static IEnumerable<CatModel> SortByLevel(IEnumerable<CatModel> cats) =>
        cats.OrderByDescending(cat => cat.Level.Value).ThenBy(cat => cat.Row.Rarity.Row.Order);

    /// <summary>
    /// Owned cats come first, then the lower rarity Order, then the higher level: an owned cat of
    /// Order 3 stands before an unowned one of Order 1.
    /// </summary>
    public static IEnumerable<CatModel> SortByRarity(IEnumerable<CatModel> cats) =>
        cats.OrderByDescending(cat => cat.IsOwnedValue)
            .ThenBy(cat => cat.Row.Rarity.Row.Order)
            .ThenByDescending(cat => cat.Level.Value);

    /// <summary>
    /// The query is lazy: the sort is picked at the call, but the filter is read while the result
    /// is enumerated, and a second enumeration runs it again.
    /// </summary>
    public IEnumerable<CatModel> GetCatModels() =>
        sortingMethods[sortingIndex]
            (
                from row in _sheet.Cats
                where row.ShowInRoster && (filterRarity is null || row.Rarity.Row.Id == filterRarity)
                select _model.User.Cats.GetOrCreate(row.Id)
            );

    protected override void OnFirstFrame()
    {
        // Zip pairs by position and stops at the shorter side, so a button beyond the rarities
        // gets no handler.
        foreach (var (button, rarity) in BTN_CatFilter.Zip(Enum.GetValues<CatRarity>()))
        {
            button.OnClick(() => ToggleFilter(rarity)).AddTo(this);
            whenChange
                .Select(_ => filterRarity is null || filterRarity == rarity)
                .SubscribeToInteractableColor(button)
                .AddTo(this);
        }
        BTN_Sorting?.OnClick(NextOrder).AddTo(this);
    }

    private void ToggleFilter(CatRarity rarity)
    {
        // Tapping the chosen rarity again clears the filter.
        filterRarity = filterRarity == rarity ? null : rarity;
        whenChange.OnNext(Unit.Default);
    }

    private void NextOrder()
    {
        // With two methods the index goes 0, 1, 0.
        sortingIndex = (sortingIndex + 1) % sortingMethods.Length;
        whenChange.OnNext(Unit.Default);
    }
}
