namespace Velmora.Client.Text;

/// <summary>Keeps the text of a key in the label on its node, in whatever language is chosen.</summary>
public class LocaleTextGUI : Component
{
    public string key = "";
    public string[] keyArgs = [];

    /// <summary>False leaves it to the owner to call <see cref="ChangeLocale"/>.</summary>
    public bool InitOnStart = true;

    /// <summary>Absent where the kit is shown without the game.</summary>
    [Inject(Optional = true)]
    protected readonly LocaleManager? _locale = null;

    private Subject<string>? _whenChanged;
    private object?[]? _arguments;

    /// <summary>The text, each time it has been read again.</summary>
    public Observable<string> WhenChanged => _whenChanged ??= new();

    protected Label Label => field ??= RequireComponent<Label>();

    public virtual void ChangeLocale(LocaleCode locale, bool changeText)
    {
        if (!changeText || key == "")
            return;

        var text = UpdateText(key, _arguments ?? keyArgs);
        _whenChanged?.OnNext(text);
    }

    /// <summary>Shows another key from now on.</summary>
    public void SetKey(string? newKey, params object?[] arguments)
    {
        (key, _arguments) = (newKey ?? "", arguments);
        Label.Text = UpdateText(key, arguments);
    }

    /// <summary>Shows the text of a key until the language next changes. An empty key leaves the label alone.</summary>
    public string UpdateText(string? textKey, params object?[] arguments)
    {
        if (string.IsNullOrEmpty(textKey) || _locale is null)
            return "";
        return Label.Text = arguments.Length > 0 ? _locale.GetText(textKey, arguments) : _locale.GetText(textKey) ?? "";
    }

    // Ahead of the first frame, so that no layout is ever drawn round an empty label.
    protected override void OnCreated()
    {
        if (InitOnStart)
            _locale?.ChangeLocale.Subscribe(this, static (locale, self) => self.ChangeLocale(locale, true)).AddTo(this);
    }
}
