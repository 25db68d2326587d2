namespace Velmora.Client.Text;

/// <summary>Looks up every text that the player reads, by key, in the chosen language.</summary>
public sealed class LocaleManager(SheetContainer sheet, SettingModel setting)
{
    public LocaleCode CurrentLocale => setting.Language.Value;

    /// <summary>The language now and after every change.</summary>
    public Observable<LocaleCode> ChangeLocale => setting.Language;

    public void Change(LocaleCode locale)
    {
        setting.Language.Value = locale;
        setting.Save();
    }

    /// <summary>A key without a text gives the key itself; no key gives null.</summary>
    public string? GetText(string? key) => GetText(key, CurrentLocale);

    public string? GetText(string? key, LocaleCode locale) =>
        string.IsNullOrEmpty(key) ? null : sheet.Localization.GetText(key, locale);

    public string GetText(string? key, params object?[] arguments) =>
        string.Format(CultureInfo.InvariantCulture, GetText(key) ?? "", arguments);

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
}
