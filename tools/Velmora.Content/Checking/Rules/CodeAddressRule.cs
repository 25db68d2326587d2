using Velmora.Engine.Assets;
using Velmora.Engine.Templates;

namespace Velmora.Content.Checking.Rules;

/// <summary>Every address that the code spells out exists.</summary>
public sealed class CodeAddressRule : ContentRule
{
    public override bool NeedsSheets => false;

    public override IEnumerable<ContentFault> Check(ContentCheck content)
    {
        var files = content.Source.Files.ToList();
        HashSet<string> suffixes =
        [
            Addresses.Template,
            Addresses.Scene,
            .. files.Where(file => file.IsYaml).Select(file => Path.GetExtension(file.Address)),
        ];
        var spriteFolders = files
            .Where(file => file.IsSprite)
            .Select(file => Addresses.FolderOf(file.Address))
            .ToHashSet();
        return from mention in content.InCode
            where !mention.IsPartial && (IsMissingAsset(mention.Text) || IsMissingSprite(mention.Text))
            select new ContentFault(mention.Location, $"there is no '{mention.Text}'");

        bool IsMissingAsset(string text) =>
            text.Contains('/')
            && !text.Contains(' ')
            && suffixes.Contains(Path.GetExtension(text))
            && !content.Exists(text);

        // A path into a folder of sprites may also be a subfolder, or an asset less its suffix.
        bool IsMissingSprite(string text) =>
            text.Contains('/')
            && spriteFolders.Contains(Addresses.FolderOf(text))
            && !content.Exists(text)
            && !files.Exists(file =>
                file.Address.StartsWith(text.TrimEnd('/') + "/", StringComparison.Ordinal)
                || Path.ChangeExtension(file.Address, null) == text
            );
    }
}
