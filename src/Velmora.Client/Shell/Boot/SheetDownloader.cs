/*
 * Keeps a folder of sheets on disk with a mark beside them that tells which state of the source
 * they came from: an etag for the server's archive, modification ticks for the Google sheet. A
 * mark that is still current saves the fetch, and a new one is written only after the new sheets
 * are in the folder. On success both routes end with the container filled, either loaded from the
 * folder or freshly baked.
 */
using Velmora.Core.Data.Import;
using Velmora.Core.Data.Storage;
using Velmora.Engine.Platform;

namespace Velmora.Client.Shell.Boot;

/// <summary>Brings the cached data sheets up to date from one of their sources, and loads them.</summary>
public sealed class SheetDownloader(Config config, SheetContainer sheet, Logger<SheetDownloader> logger)
{
    private string TagPath => Path.Combine(config.SheetLoadPath, "hash");
    private string TimestampPath => Path.Combine(config.SheetLoadPath, "timestamp");

    /// <summary>A server that is out of reach leaves the cached sheets in use.</summary>
    public async Task DownloadDatasheetsFromServer()
    {
        // Refresh returns quietly when the server cannot be reached, but throws on an error answer
        // or a failed download, and then LoadCache is not run.
        if (Config.RemoteSheetPath is { Length: > 0 } url)
            await Refresh(url);
        await LoadCache();
    }

    /// <summary>An import that fails leaves the cached sheets in use.</summary>
    public async Task DownloadDatasheetsFromGSheet()
    {
        try
        {
            var importer = new CsvSheetImporter(config.GoogleSheetURL);
            var modified = (await Workers.Run(importer.GetModifiedTime)).Ticks;
            // A missing or unreadable timestamp counts as 0, so the import runs for any real
            // modification time.
            var stored = long.TryParse(Read(TimestampPath), CultureInfo.InvariantCulture, out var ticks) ? ticks : 0;
            if (stored < modified)
            {
                await OffThread(() => sheet.Bake(importer));
                await OffThread(() => sheet.Store(config.SheetLoadPath));
                // Written last, so that a failed Bake or Store keeps the old timestamp and the
                // next call imports again. The return skips LoadCache, since the container was
                // baked just now.
                File.WriteAllText(TimestampPath, modified.ToString(CultureInfo.InvariantCulture));
                return;
            }
        }
        catch (Exception error)
        {
            logger.Error("The sheets could not be imported.", error);
        }
        await LoadCache();
    }

    public Task LoadDatasheetsFromCsv() =>
        Task.FromException(new NotSupportedException("Sheets are not read from local CSV files."));

    private static string? Read(string path) => File.Exists(path) ? File.ReadAllText(path) : null;

    private static Task<bool> OffThread(Func<Task> work) =>
        Workers.Run(async () =>
        {
            await work();
            return true;
        });

    private async Task Refresh(string url)
    {
        var web = Device.Current.Web;
        var head = await web.HeadAsync(url);
        if (head.Result == WebResult.ConnectionError)
        {
            logger.Error(head.Error);
            return;
        }
        if (!head.IsSuccess)
            throw new IOException(head.Error);

        var tag = head.Headers.GetValueOrDefault("etag");
        // An answer without an etag never matches, so the archive is then downloaded on every
        // call.
        if (tag is not null && tag == Read(TagPath))
            return;

        var archive = Path.Combine(Device.Current.DataFolder, "DS.zip");
        try
        {
            if (await web.DownloadAsync(url, archive) is { IsSuccess: false } download)
                throw new IOException(download.Error);
            await Workers.Run(() => ArchiveUtility.Decompress(archive, config.SheetLoadPath));
            logger.Info("Datasheet downloaded");
        }
        finally
        {
            File.Delete(archive);
        }
        // Reached only once the archive is unpacked; after a failure the old tag stays and the
        // next call tries again.
        File.WriteAllText(TagPath, tag ?? "");
    }

    private async Task LoadCache()
    {
        // The filter below lets an error pass untouched when the folder is missing: File.Delete
        // would throw for that path and hide the load's own error.
        try
        {
            await OffThread(() => sheet.Load(config.SheetLoadPath));
        }
        catch when (Directory.Exists(config.SheetLoadPath))
        {
            // With its marks kept, a damaged cache would pass for up to date for ever.
            File.Delete(TagPath);
            File.Delete(TimestampPath);
            throw;
        }
    }
}
