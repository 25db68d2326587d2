namespace Velmora.Client.Shell.Ui.Possessions;

/// <summary>Fills its node with a cell for each possession. The old cells stay until all the new icons have arrived.</summary>
[AutoMapping]
public sealed class PossessionPanel : BwUI
{
    public PossessionItem itemPrefab = null!;

    private readonly CompositeDisposable _disposables = [];
    private readonly List<Node> _pending = [];

    [Inject]
    private readonly Container _diContainer = null!;

    public PossessionPanel() => _disposables.AddTo(this);

    /// <param name="sync">The caller's, who starts it; without one the panel waits by itself.</param>
    public void UpdateData(IEnumerable<Possession> possessions, AssetSync? sync = null)
    {
        DiscardPending();
        var icons = sync ?? new AssetSync();
        foreach (var possession in possessions)
        {
            var cell = _diContainer.Instantiate(itemPrefab, new Placement(Node) { Inactive = true });
            _pending.Add(cell.Node);
            cell.UpdateData(possession, icons);
        }

        icons.WhenComplete.Subscribe(_ => ShowPending()).AddTo(_disposables);
        if (sync is null)
            icons.Sync().AddTo(_disposables);
    }

    public void Clear()
    {
        DiscardPending();
        Node.ClearChildren();
    }

    /// <summary>Does nothing unless the panel is the content of a scroll view.</summary>
    public void ScrollToTop()
    {
        if (GetComponentInParent<ScrollView>() is { } scroll && scroll.Content.Node == Node)
            scroll.NormalizedPosition = scroll.horizontal ? 0 : 1;
    }

    private void DiscardPending()
    {
        _disposables.Clear();
        _pending.ForEach(static cell => cell.Destroy());
        _pending.Clear();
    }

    private void ShowPending()
    {
        foreach (var child in Node.Children.ToArray())
        {
            var isNew = _pending.Contains(child);
            child.SetActive(isNew);
            if (!isNew)
                child.Destroy();
        }
        _pending.Clear();
        ScrollToTop();
    }
}
