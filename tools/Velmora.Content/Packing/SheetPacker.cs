/*
 * Imports the CSV sheets, stores them in a temporary folder and compresses that into one archive,
 * unless the stamp shows that nothing has changed. A load failure is logged rather than thrown, so
 * the rest of the packing goes on.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Velmora.Core.Data.Import;
using Velmora.Core.Data.Sheets;
using Velmora.Core.Data.Storage;
using Velmora.Core.Data.Tables;
using Velmora.Engine.Assets;

namespace Velmora.Content.Packing;

/// <summary>Bakes the CSV files into the archive of sheets that the server hands out.</summary>
internal static class SheetPacker
{
    public static async Task PackAsync(string sheets, string output, TextWriter log)
    {
        var archive = Path.Combine(output, PackedContent.SheetArchive);
        // The assembly that defines the sheets counts as an input, so a change to their code bakes
        // them again even when no CSV file was touched.
        var stamp = new Stamp(
            Path.Combine(output, "sheets.stamp"),
            [.. Repository.FilesIn(sheets), typeof(SheetContainer).Assembly.Location]
        );
        if (stamp.IsCurrent && File.Exists(archive))
            return;

        var container = new SheetContainer(NullLogger.Instance);
        try
        {
            await container.Bake(new CsvSheetImporter(sheets));
        }
        catch (SheetLoadException error)
        {
            log.WriteLine($"Left out: the sheets. {error.Message}");
            // Yesterday's sheets would hide the fault from whoever starts the game.
            File.Delete(archive);
            // The stamp is not saved here, so the next run bakes again.
            return;
        }

        var stored = Path.Combine(output, "sheets");
        await container.Store(stored);
        ArchiveUtility.Compress(stored, archive);
        Directory.Delete(stored, recursive: true);
        stamp.Save();
    }
}
