using System.Text.RegularExpressions;
using Velmora.Engine.Templates;

namespace Velmora.Content.Checking.Rules;

/// <summary>Every text key that the code, a sheet or an asset spells out has a text.</summary>
public sealed partial class TextKeyRule : ContentRule
{
    public override IEnumerable<ContentFault> Check(ContentCheck content) =>
        from mention in content.InCode.Concat(content.InData)
        where
            !mention.IsPartial
            && TextKey().IsMatch(mention.Text)
            && content.Sheets.Localization.Find(mention.Text) is null
        select new ContentFault(mention.Location, $"there is no text '{mention.Text}'");

    [GeneratedRegex(@"^[TE]_\w*[^\W_]$")]
    private static partial Regex TextKey();
}
