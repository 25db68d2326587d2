/*
 * Holds one row for each text key, with a column for each language. GetText is the lookup with
 * fall-backs, built on Row.In, which reads a single column and leaves a missing text as null. A
 * new language needs a LocaleCode member, a column and a case in Row.In; without the case, GetText
 * shows English for it.
 */
using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>Every text that the player reads, in each language.</summary>
public sealed class LocalizationSheet : Sheet<string, LocalizationSheet.Row>
{
    /// <summary>
    /// NONE stands for no language and has no column, so it is left out.
    /// </summary>
    public static IEnumerable<LocaleCode> GetLocaleCodes() =>
        Enum.GetValues<LocaleCode>().Where(code => code != LocaleCode.NONE);

    /// <summary>The text in this language, else in English, else the key itself.</summary>
    public string GetText(string key, LocaleCode locale)
    {
        var row = Find(key);
        var text = row?.In(locale);
        // Blank counts as missing. With only EN filled as "Cat", French gives "Cat"; an unknown
        // key comes back unchanged, so the result is null only for a null key.
        if (string.IsNullOrWhiteSpace(text))
            text = row?.EN;
        return string.IsNullOrWhiteSpace(text) ? key : text;
    }

    /// <summary>
    /// Tests for null only, so one row with an empty string in the column is enough.
    /// </summary>
    public bool HasTextsIn(LocaleCode locale) => this.Any(row => row.In(locale) is not null);

    public sealed class Row : SheetRow<string>
    {
        public string? EN { get; init; }
        /// <summary>
        /// Read for LocaleCode.KO; the column's name differs from the code.
        /// </summary>
        public string? KR { get; init; }
        public string? IT { get; init; }
        public string? ES { get; init; }
        public string? PT { get; init; }
        public string? TR { get; init; }

        /// <summary>Indonesian; not the row's id.</summary>
        public string? ID { get; init; }
        public string? TH { get; init; }
        public string? VN { get; init; }
        public string? MY { get; init; }
        public string? JP { get; init; }
        public string? CN_T { get; init; }
        public string? CN_S { get; init; }
        public string? RU { get; init; }
        public string? FR { get; init; }
        public string? DE { get; init; }

        /// <summary>The column of this language, with no fall-back.</summary>
        public string? In(LocaleCode locale) =>
            locale switch
            {
                LocaleCode.EN => EN,
                LocaleCode.KO => KR,
                LocaleCode.IT => IT,
                LocaleCode.ES => ES,
                LocaleCode.PT => PT,
                LocaleCode.TR => TR,
                LocaleCode.ID => ID,
                LocaleCode.TH => TH,
                LocaleCode.VN => VN,
                LocaleCode.MY => MY,
                LocaleCode.JP => JP,
                LocaleCode.CN_T => CN_T,
                LocaleCode.CN_S => CN_S,
                LocaleCode.RU => RU,
                LocaleCode.FR => FR,
                LocaleCode.DE => DE,
                _ => null,
            };
    }
}
