namespace Velmora.Client.Shell.Ui.Widgets;

/// <summary>Shows one of the tabs that are its children at a time.</summary>
public sealed class BwTabGroup : Component
{
    public readonly ReactiveProperty<BwTab?> activeTab = new();

    public bool ActivateFirstTabOnAwake = true;

    private List<BwTab>? _tabs;

    public BwTab? ActiveTab => activeTab.Value;

    public IReadOnlyList<BwTab> Tabs => _tabs ?? InitTabs();

    /// <summary>Looks for its tabs again, after children have come or gone.</summary>
    public IReadOnlyList<BwTab> InitTabs() =>
        _tabs = [.. Node.Children.Select(child => child.GetComponent<BwTab>()).OfType<BwTab>()];

    /// <summary>The index of the active tab; 0 when there is none.</summary>
    public int GetCurrrentIndex() => Tabs.Index().FirstOrDefault(tab => tab.Item == ActiveTab).Index;

    /// <summary>While the tabs' hooks run, <see cref="ActiveTab"/> is still the previous one.</summary>
    public void Activate(BwTab? targetTab)
    {
        var previous = ActiveTab;
        if (targetTab == previous)
            return;

        foreach (var tab in Tabs)
        {
            if (tab == targetTab)
            {
                tab.SetActive(true);
                tab.OnActivate();
            }
            else if (tab == previous)
                Leave(tab);
            else
                tab.SetActive(false);
        }
        activeTab.Value = targetTab;
    }

    protected override void OnCreated()
    {
        InitTabs();
        if (ActivateFirstTabOnAwake && Tabs is [var first, ..])
            Activate(first);
    }

    private void Leave(BwTab tab)
    {
        tab.OnDeactivate();
        if (tab.animationTime <= 0)
        {
            tab.SetActive(false);
            return;
        }

        Observable
            .Timer(TimeSpan.FromSeconds(tab.animationTime), GameTime.RealProvider)
            .TakeUntil(activeTab.Changed().Where(next => next == tab))
            .TakeUntilDestroyed(this)
            .Subscribe(_ => tab.SetActive(false));
    }
}
