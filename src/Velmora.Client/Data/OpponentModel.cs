/*
 * Holds another player's collections and derives the current team and its power from the chosen
 * deck index. Injection comes first and hands the nested models a context built on this opponent;
 * InitProperties then wires the derived values.
 */
namespace Velmora.Client.Data;

/// <summary>Another player's profile and team, as the rankings show them.</summary>
public sealed class OpponentModel : ModelCollectionItem<string>
{
    public readonly ReactiveProperty<string> Name = new("");
    public readonly ReactiveProperty<string> UserPortrait = new("");
    public readonly ReactiveProperty<int> CurrentDeckIndex = new();
    public readonly ReactiveProperty<int> Star = new();
    public readonly ModelCollection<string, BuildingModel> Buildings = new();
    public readonly ModelCollection<string, CatModel> Cats = new();
    public readonly ModelCollection<string, DeckModel> Decks = new();
    public readonly ModelCollection<string, StageModel> Stages = new();

    public DeferredProperty<IReadOnlyList<DeckCatModel>> CurrentCats { get; } = new();
    public DeferredProperty<double> CurrentTeamBattlePower { get; } = new();

    public override bool IsValid => true;

    /// <summary>
    /// Looking up a deck that is missing adds a blank one, so reading this can change Decks.
    /// </summary>
    public DeckModel CurrentDeck => Decks.GetOrCreate(DeckModel.KeyOf(DeckType.Normal, CurrentDeckIndex.Value));

    public ModelContext GetContext() => new OpponentModelContext(this);

    public override void InitProperties()
    {
        base.InitProperties();
        // A new index switches to that deck's cats, and the power below follows the resulting
        // team.
        Derive(CurrentCats, CurrentDeckIndex.Switch(_ => CurrentDeck.Cats));
        Derive(CurrentTeamBattlePower, CurrentCats.Switch(GetContext().BattlePowerOf));
    }

    protected override IModelCollection[] GetModelFields() => [Buildings, Cats, Decks, Stages];

    protected override void InjectFields(Container container)
    {
        // Nested models must resolve this opponent as their ModelContext, so they are injected
        // from a child scope.
        var scope = GetContext().BeginScope(container);
        _disposables.Add(scope);
        base.InjectFields(scope);
    }
}
