using System.Text.RegularExpressions;
using Velmora.Core.Data.Sheets;

namespace Velmora.Content.Checking.Sheets;

/// <summary>Every text exists in English, the fall-back of all languages, and its translations keep its placeholders.</summary>
public sealed partial class TranslationRule : SheetRule
{
    protected override void Inspect()
    {
        foreach (var row in Sheets.Localization)
        {
            Require(!string.IsNullOrWhiteSpace(row.EN), row, $"'{row}' has no English text");
            var placeholders = PlaceholdersOf(row.EN ?? "");
            foreach (var locale in LocalizationSheet.GetLocaleCodes())
            {
                if (row.In(locale) is { } text)
                    Require(
                        placeholders.SetEquals(PlaceholdersOf(text)),
                        row,
                        $"the {locale} text of '{row}' has other placeholders"
                    );
            }
        }
    }

    private static HashSet<string> PlaceholdersOf(string text) =>
        [.. Placeholder().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"\{\d[^}]*\}")]
    private static partial Regex Placeholder();
}
