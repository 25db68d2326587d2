using System.Text.RegularExpressions;
using Velmora.Client.Run.Rooms;
using Velmora.Engine.Assets;
using Velmora.Engine.Templates;

namespace Velmora.Content.Checking.Rules;

/// <summary>
/// Every file is used: by another asset, as a base, or by name from the code, a sheet or a text asset. Code that builds
/// an address, as in <c>$"Role/{role}"</c>, uses every file that fits.
/// </summary>
public sealed partial class UnusedFileRule : ContentRule
{
    public override bool NeedsSheets => false;

    public override IEnumerable<ContentFault> Check(ContentCheck content)
    {
        var source = content.Source;
        HashSet<string> used =
        [
            .. content.Library.Referred,
            .. source.Files.SelectMany(file => source.BasesOf(file.Address)),
        ];
        // A field that is a plain text can hold an address too, but a bare word in YAML is far more often a node's name.
        var data = content.InData.Where(mention =>
            mention.Text.Contains('/') || Path.GetExtension(mention.Location.File) != ".yaml"
        );
        var named = content.InCode.Concat(data).Select(mention => mention.Text).ToHashSet();
        // "Sound/BGM/BGM_" stands for the files whose remaining name is spelt somewhere.
        var prefixes = named.Where(text => text.Contains('/') && text.EndsWith('_')).ToList();
        var patterns = content
            .InCode.Select(PatternOf)
            .OfType<string>()
            .Distinct()
            .Select(pattern => new Regex(pattern))
            .ToList();

        return from file in source.Files
            where !IsUsed(file)
            select new ContentFault(file.Location, "nothing uses this file");

        bool IsUsed(ContentFile file)
        {
            var address = file.Address;
            if (used.Contains(address) || source.Atlases.Contains(address))
                return true;
            // Samples are opened by the screens tool and the benchmark, never by the game.
            if (address.Contains("/Samples/", StringComparison.Ordinal))
                return true;
            if (file.IsSprite && used.Contains(source.AtlasOf(Addresses.FolderOf(address))))
                return true;
            string[] spellings =
            [
                address,
                Path.ChangeExtension(address, null),
                Path.GetFileName(address),
                Addresses.NameOf(address),
                .. prefixes
                    .Where(prefix => address.StartsWith(prefix, StringComparison.Ordinal))
                    .Select(prefix => Addresses.NameOf(address[prefix.Length..])),
                Path.GetRelativePath(RoomConfig.contentsAddress, address).Replace('\\', '/'),
            ];
            return spellings.Any(spelling =>
                named.Contains(spelling) || patterns.Exists(pattern => pattern.IsMatch(spelling))
            );
        }
    }

    private static string? PatternOf(Mention mention)
    {
        var pieces = Hole().Split(mention.Text.Contains('{') ? mention.Text : mention.Text + "{}");
        // "{folder}/{name}.prefab" would fit everything.
        var isTelling = pieces.Any(piece => piece.Split('.')[0].Count(char.IsLetter) >= 3);
        return mention.IsPartial && isTelling ? $"^{string.Join(@"[\w/-]+", pieces.Select(Regex.Escape))}$" : null;
    }

    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex Hole();
}
