/*
 * Collects the asset addresses that the sheets lead to and reports those that do not exist.
 * Annotated reads them from columns marked with an asset attribute, while Derived builds those
 * that follow from ids and chest names. An address used many times is reported once, at the first
 * entry that yields it, and annotated columns come before derived ones.
 */
using System.Reflection;
using Velmora.Core.Data.Annotations;
using Velmora.Core.Data.Sheets;
using Velmora.Core.Data.Tables;
using Velmora.Engine.Templates;

namespace Velmora.Content.Checking.Sheets;

/// <summary>Every asset that a sheet names exists.</summary>
public sealed class SheetAssetRule : ContentRule
{
    private const string OpenChestSuffix = "_open";

    public override IEnumerable<ContentFault> Check(ContentCheck content) =>
        Annotated(content.Sheets)
            .Concat(Derived(content.Sheets))
            .DistinctBy(use => use.Address)
            .Where(use => !content.Exists(use.Address))
            .Select(use => content.Fault(use.Entry.Source, $"Cannot find asset {use.Address}"));

    private static IEnumerable<(SheetEntry Entry, string Address)> Annotated(SheetContainer sheets)
    {
        foreach (var entry in sheets.All.SelectMany(sheet => sheet.UntypedRows).SelectMany(row => row.Entries))
        {
            foreach (var column in Column.Of(entry.GetType()))
            {
                // Empty text names no asset, and columns that are not text are passed over.
                if (column.GetValue(entry) is not string { Length: > 0 } value)
                    continue;
                // The remote attribute is tried first, so a column that carried both would be
                // checked only as a remote asset. A column with neither yields nothing.
                if (column.Property.GetCustomAttribute<RemoteAssetAttribute>() is { } asset)
                    yield return (entry, asset.AddressOf(value));
                else if (column.Property.GetCustomAttribute<SpriteAssetAttribute>() is { } sprite)
                    yield return (entry, sprite.Prefix + value);
            }
        }
    }

    /// <summary>
    /// No column spells these addresses out in full, so a change to how they are put together must
    /// be repeated here.
    /// </summary>
    private static IEnumerable<(SheetEntry Entry, string Address)> Derived(SheetContainer sheets)
    {
        foreach (var cat in sheets.Cats)
            yield return (cat, $"Role/ui_Role_{cat.Upgrade.Id}");

        foreach (var chapter in sheets.Chapters)
        {
            foreach (var chest in new[] { chapter.StarReward1.Ref, chapter.StarReward2.Ref, chapter.StarReward3.Ref })
            {
                // A chapter may lack a chest. For one that is there, only the opened picture is
                // added here: a Chest of "box" gives "box_open".
                if (chest is not null)
                    yield return (chest, chest.Chest + OpenChestSuffix);
            }
        }
    }
}
