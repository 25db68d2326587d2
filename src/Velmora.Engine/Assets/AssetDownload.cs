using Velmora.Engine.Platform;

namespace Velmora.Engine.Assets;

/// <summary>A running download of bundles.</summary>
public sealed class AssetDownload
{
    private const int Attempts = 3;

    private readonly IReadOnlyList<BundleInfo> _bundles;
    private readonly long[] _received;

    internal AssetDownload(IReadOnlyList<BundleInfo> bundles, string url, BundleFolder folder, Action completed)
    {
        _bundles = bundles;
        _received = new long[bundles.Count];
        Task = RunAsync(url, folder, completed);
    }

    /// <summary>Fails with an <see cref="IOException"/> when a bundle cannot be had. The others are kept.</summary>
    public Task Task { get; }

    /// <summary>From 0 to 1, by bytes.</summary>
    public float Progress => _bundles.Count == 0 ? 1 : (float)_received.Sum() / _bundles.Sum(bundle => bundle.Size);

    private async Task RunAsync(string url, BundleFolder folder, Action completed)
    {
        await Task.WhenAll(_bundles.Select((bundle, index) => FetchAsync(bundle, index, url, folder)));
        completed();
    }

    private async Task FetchAsync(BundleInfo bundle, int index, string url, BundleFolder folder)
    {
        var incoming = folder.PathOf(bundle.FileName + ".part");
        for (var attempt = 1; ; attempt++)
        {
            var response = await Device.Current.Web.DownloadAsync(
                $"{url}/{bundle.FileName}",
                incoming,
                count => _received[index] = Math.Min(count, bundle.Size)
            );
            if (response.IsSuccess && folder.Accept(bundle, incoming))
                return;
            // Another try helps when bytes were lost on the way, and not when the server refuses or is silent.
            if (!response.IsSuccess || attempt == Attempts)
                throw new IOException(
                    $"The bundle {bundle.Name} could not be downloaded: {(response.IsSuccess ? "it arrived damaged." : response.Error)}"
                );
        }
    }
}
