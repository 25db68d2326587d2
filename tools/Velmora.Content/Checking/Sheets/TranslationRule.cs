using System.Text.RegularExpressions;
using Velmora.Client.Text;
using Velmora.Core.Data;
using Velmora.Core.Data.Sheets;
using Velmora.Core.Data.Tables;

namespace Velmora.Content.Checking.Sheets;

/// <summary>
/// Every text exists in English and in each offered language that has been begun, with the same placeholders, tags and
/// line breaks.
/// </summary>
public sealed partial class TranslationRule : SheetRule
{
    /// <summary>Web addresses and the languages' own names read the same everywhere.</summary>
    private static readonly string[] SharedPrefixes = ["T_Url_", "T_Locale_"];

    protected override void Inspect()
    {
        LocaleCode[] begun = [.. LocaleManager.SUPPROTED_LANGUAGES.Where(Sheets.Localization.HasTextsIn)];
        foreach (var row in Sheets.Localization)
            Inspect(row.Id, row.In, begun, row);
        foreach (var key in PredefinedLocalization.Keys)
            Inspect(key, locale => PredefinedLocalization.GetText(key, locale), LocaleManager.SUPPROTED_LANGUAGES);
    }

    private void Inspect(string key, Func<LocaleCode, string?> textIn, LocaleCode[] required, SheetEntry? row = null)
    {
        var english = textIn(LocaleCode.EN);
        if (string.IsNullOrWhiteSpace(english))
        {
            Require(false, row, $"'{key}' is an unknown id: it has no English text");
            return;
        }

        LocaleCode[] missing = [.. required.Where(locale => string.IsNullOrWhiteSpace(textIn(locale)))];
        Require(missing is [] || IsShared(key, english), row, $"'{key}' has no text in {string.Join(", ", missing)}");

        foreach (var locale in LocalizationSheet.GetLocaleCodes())
        {
            if (textIn(locale) is not { } text)
                continue;
            Require(
                MarkupOf(text).SequenceEqual(MarkupOf(english)),
                row,
                $"the {locale} text of '{key}' has other placeholders or tags"
            );
            // A skill's ranks are told apart by their lines. The built-in texts are only ever shown whole.
            Require(
                row is null || text.Count('\n') == english.Count('\n'),
                row,
                $"the {locale} text of '{key}' has another number of lines"
            );
        }
    }

    private static bool IsShared(string key, string english) =>
        SharedPrefixes.Any(prefix => key.StartsWith(prefix, StringComparison.Ordinal))
        || !Markup().Replace(english, "").Any(char.IsLetter);

    private static IEnumerable<string> MarkupOf(string text) =>
        Markup().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal);

    [GeneratedRegex(@"\{[^}]*\}?|</?[a-z][^>]*>")]
    private static partial Regex Markup();
}
