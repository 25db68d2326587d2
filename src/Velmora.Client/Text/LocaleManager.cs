namespace Velmora.Client.Text;

/// <summary>Looks up every text that the player reads, by key, in the chosen language.</summary>
public sealed class LocaleManager(SheetContainer sheet, SettingModel setting, AssetManager asset) : IDisposable
{
    /// <summary>The languages that the player is offered, in the order of the list.</summary>
    public static readonly LocaleCode[] SUPPROTED_LANGUAGES =
    [
        LocaleCode.EN,
        LocaleCode.KO,
        LocaleCode.IT,
        LocaleCode.ES,
        LocaleCode.PT,
        LocaleCode.TR,
        LocaleCode.ID,
        LocaleCode.TH,
        LocaleCode.MY,
        LocaleCode.JP,
        LocaleCode.CN_T,
        LocaleCode.CN_S,
        LocaleCode.RU,
        LocaleCode.FR,
        LocaleCode.DE,
    ];

    private readonly SerialDisposable _fontLoad = new();
    private LocaleMaterial? _localeMaterial;

    public LocaleCode CurrentLocale => setting.Language.Value;

    /// <summary>The language now and after every change.</summary>
    public Observable<LocaleCode> ChangeLocale => setting.Language;

    /// <summary>Loads the languages' fonts, once assets can be loaded.</summary>
    public void Init() =>
        _fontLoad.Disposable = asset
            .LoadRemoteAsset<LocaleMaterial>(LocaleMaterial.Address)
            .Subscribe(fonts => _localeMaterial = fonts);

    /// <summary>The label that carries a language's font; none before <see cref="Init"/>.</summary>
    public Label? GetRichTextFont(LocaleCode locale) =>
        _localeMaterial?.datas.FirstOrDefault(label => label.Node.Name == locale.ToString());

    public void Change(LocaleCode locale)
    {
        setting.Language.Value = locale;
        setting.Save();
    }

    /// <summary>A key without a text gives the key itself; no key, or a built-in key without a text, gives null.</summary>
    public string? GetText(string? key) => GetText(key, CurrentLocale);

    public string? GetText(string? key, LocaleCode locale) =>
        string.IsNullOrEmpty(key) ? null
        : key.StartsWith(PredefinedLocalization.Prefix, StringComparison.Ordinal)
            ? PredefinedLocalization.GetText(key, locale)
        : sheet.Localization.GetText(key, locale);

    /// <summary>A text whose placeholders do not fit the arguments is shown as it is written.</summary>
    public string GetText(string? key, params object?[] arguments)
    {
        var text = GetText(key) ?? "";
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, arguments);
        }
        catch (FormatException)
        {
            Log.Warning($"The text {key} in {CurrentLocale} does not fit its {arguments.Length} arguments.");
            return text;
        }
    }

    /// <summary>The text now and after every change of the language.</summary>
    public Observable<string> GetTextObserver(string? key) => ChangeLocale.Select(_ => GetText(key) ?? "");

    public Observable<string> GetTextObserver(string? key, params object?[] arguments) =>
        ChangeLocale.Select(_ => GetText(key, arguments));

    /// <summary>Days, hours and minutes; below a day, hours and minutes; below an hour, minutes and seconds.</summary>
    public string ToTimeFormat(TimeSpan span)
    {
        var minutes = $"{span.Minutes}{GetText("T_Abbr_Minute")}";
        if (span is { Days: <= 0, Hours: <= 0 })
            return $"{minutes} {span.Seconds}{GetText("T_Abbr_Seconds")}";

        var hours = $"{span.Hours}{GetText("T_Abbr_Hour")} {minutes}";
        return span.Days > 0 ? $"{span.Days}{GetText("T_Abbr_Day")} {hours}" : hours;
    }

    /// <param name="zeroKey">The text to show, unformatted, in place of a span of zero.</param>
    public Observable<string> ToTimeFormat(
        Observable<TimeSpan> spans,
        string? zeroKey = null,
        Func<string, string>? formatter = null
    ) =>
        ChangeLocale.CombineLatest(
            spans,
            (_, span) =>
                span == TimeSpan.Zero && GetText(zeroKey) is { } zero ? zero
                : formatter is null ? ToTimeFormat(span)
                : formatter(ToTimeFormat(span))
        );

    public void Dispose() => _fontLoad.Dispose();
}
