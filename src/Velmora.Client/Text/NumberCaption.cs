namespace Velmora.Client.Text;

/// <summary>
/// The words of a text that goes with a number drawn apart in large figures. The text marks the number's place with
/// {0}: the words before it are shown above the figures and those after it below, so that each language keeps its own
/// order ("Day" over 1, but 1 over "일차").
/// </summary>
public sealed class NumberCaption : Component
{
    public string key = "";
    public Label before = null!;
    public Label after = null!;

    [Inject]
    private readonly LocaleManager _locale = null!;

    protected override void OnCreated() =>
        _locale.ChangeLocale.Subscribe(this, static (_, self) => self.Show()).AddTo(this);

    private void Show()
    {
        var text = _locale.GetText(key) ?? "";
        var place = text.IndexOf("{0}", StringComparison.Ordinal);
        Show(before, place < 0 ? text : text[..place]);
        Show(after, place < 0 ? "" : text[(place + "{0}".Length)..]);
    }

    private static void Show(Label label, string words)
    {
        label.Text = words.Trim();
        label.Node.SetActive(label.Text.Length > 0);
    }
}
