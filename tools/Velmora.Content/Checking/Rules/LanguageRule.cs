using Velmora.Client.Text;
using Velmora.Engine.Templates;

namespace Velmora.Content.Checking.Rules;

/// <summary>No language is offered that has no translation at all.</summary>
public sealed class LanguageRule : ContentRule
{
    public override IEnumerable<ContentFault> Check(ContentCheck content) =>
        from locale in LocaleManager.SUPPROTED_LANGUAGES
        where !content.Sheets.Localization.HasTextsIn(locale)
        select content.Fault(null, $"{locale} is offered, but has no translation");
}
