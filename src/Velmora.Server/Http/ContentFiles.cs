using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging.Abstractions;

namespace Velmora.Server.Http;

/// <summary>The packed content: what the client downloads, and the sheets that the server's rules read.</summary>
internal sealed class ContentFiles
{
    public const string SheetArchivePath = "/DS.zip";
    public const string RemotePath = "/remote";

    private readonly string _remoteFolder;
    private readonly byte[] _archive;
    private readonly string _archiveTag;
    private readonly SheetContainer _sheets;

    public ContentFiles(string folder)
    {
        _remoteFolder = folder + RemotePath;
        try
        {
            // Held in memory, so that clients always get the very sheets by which they are judged.
            _archive = File.ReadAllBytes(folder + SheetArchivePath);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"The game server finds no packed content in {folder}.", failure);
        }
        _archiveTag = $"\"{Convert.ToHexStringLower(SHA256.HashData(_archive))}\"";

        // Read as the server starts rather than at the first request that needs the rules: that came in the middle of
        // signing up, where reading them beside the screen in use cost it a collection of their garbage.
        _sheets = LoadSheets();
    }

    public SheetContainer Sheets => _sheets;

    public async Task ServeAsync(HttpContext context)
    {
        var (request, response) = (context.Request, context.Response);
        var isArchive = request.Path == SheetArchivePath;
        var body = isArchive ? _archive : ReadRemoteFile(request.Path);
        if (isArchive)
            response.Headers.ETag = _archiveTag;
        response.ContentType = "application/octet-stream";
        response.ContentLength = body.Length;
        if (!HttpMethods.IsHead(request.Method))
            await response.Body.WriteAsync(body);
    }

    private byte[] ReadRemoteFile(PathString path)
    {
        // The folder is flat: a name with a separator or a drive in it could only lead out of it.
        if (
            path.StartsWithSegments(RemotePath, out var rest)
            && rest.Value is ['/', .. var name]
            && name.IndexOfAny(['/', '\\', ':']) < 0
        )
        {
            var file = Path.Join(_remoteFolder, name);
            if (File.Exists(file))
                return File.ReadAllBytes(file);
        }
        throw new Refusal(Errors.NotFound, "There is no such file.", StatusCodes.Status404NotFound);
    }

    private SheetContainer LoadSheets()
    {
        var sheets = new SheetContainer(NullLogger.Instance);
        sheets.LoadArchive(new MemoryStream(_archive));
        return sheets;
    }
}
