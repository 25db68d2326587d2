namespace Velmora.Client.Shop.Pass;

/// <summary>A list with a cell for each of some steps of a season.</summary>
public abstract class SuperPassPanel<TItem> : InventoryPanel<TItem, (SuperPassSheet.Elem Step, SuperPassModel Pass)>
    where TItem : InventoryItem<(SuperPassSheet.Elem Step, SuperPassModel Pass)>
{
    private const float ScrollTime = 0.5f;

    /// <summary>Whether the list has been scrolled as far as its last cell.</summary>
    public readonly ReactiveProperty<bool> LastItemVisibility = new();

    private readonly SerialDisposable _lastItem = new();

    [Inject]
    private readonly ModelContainer _model = null!;

    public SuperPassSheet.Row EventPassRow { get; set; } = null!;
    public SuperPassModel Pass => _model.User.SuperPasses.GetOrCreate(EventPassRow.Id);

    protected abstract int StepCount { get; }

    /// <summary>The step that the player will want to see first.</summary>
    protected abstract int CurrentIndex { get; }

    public void MoveToCurrent()
    {
        Refresh();
        ScrollOnceLaidOut().Forget();
    }

    protected override void Init()
    {
        _lastItem.AddTo(this);
        _model.User.SuperPasses.Subscribe(_ => Refresh()).AddTo(this);
    }

    private void Refresh()
    {
        var pass = Pass;
        Refresh(EventPassRow.Take(StepCount).Select(step => (step, pass)));
        _lastItem.Disposable = Cells
            .LastOrDefault()
            ?.ViewportRelativePosition.Subscribe(position => LastItemVisibility.Value = position.Y > 0);
    }

    private async Task ScrollOnceLaidOut()
    {
        await Wait.NextFrame(this);
        UiRect.EnsureLayout();
        MoveTo(CurrentIndex, ScrollTime);
    }
}
