namespace Velmora.Client.Text;

/// <summary>Shows only those of its objects that are named after the current language's code.</summary>
public sealed class BwLocaleTabGroup : Component
{
    public List<Node> localeObjects = [];

    [Inject]
    private readonly LocaleManager _locale = null!;

    protected override void OnCreated() =>
        _locale
            .ChangeLocale.Subscribe(code => localeObjects.ForEach(node => node.SetActive(node.Name == code.ToString())))
            .AddTo(this);
}
