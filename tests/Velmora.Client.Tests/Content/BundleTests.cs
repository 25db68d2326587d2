/*
 * Packs a scratch repository, serves the result through an in-process HTTP handler and loads it in
 * a real Runtime. The constructor packs once, so a test that writes content afterwards must call
 * Pack again before the server can hand it out. Start builds a runtime over the same data folder
 * each time, which makes a second call a restart with the earlier download still on disk. Its keys
 * go to Download, and both use Finish to step frames until their task is done. Tests set _onTheWay
 * to damage or withhold responses.
 */
using System.Net;
using Velmora.Engine;
using Velmora.Engine.Assets;
using Velmora.Engine.Containers;
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;

namespace Velmora.Client.Tests.Content;

/// <summary>Content on its way from the source files, through the packer and a download, into a running engine.</summary>
public sealed class BundleTests : IDisposable
{
    private readonly ScratchRepository _repository = new();
    /// <summary>
    /// Takes the packed file's path and bytes and returns the body to send; null makes the request
    /// fail as if offline. By default the bytes pass unchanged.
    /// </summary>
    private Func<string, byte[], byte[]?> _onTheWay = (_, bytes) => bytes;
    private Runtime? _runtime;

    public BundleTests() => _repository.Pack();

    private static AssetSystem Assets => AssetSystem.Current;

    private string DataFolder => Path.Combine(_repository.Folders.Root, "data");

    [Fact]
    public void OnlyChangedPicturesAreDrawnAgainAndABrokenFileStopsNothing()
    {
        // Null and not 0: the constructor has packed this content already, so there is nothing to
        // do.
        Assert.Null(_repository.Pack());
        _repository.Write("content/assets/Props/Fish.prefab.yaml", "\nbase: Gone");
        Assert.Equal(0, _repository.Pack());
        _repository.Write("content/assets/Role/Tank.svg", ScratchRepository.Square("white"));
        // Role belongs to the Icons atlas, so that one is drawn again and the atlas with the logo
        // is not.
        Assert.Equal(1, _repository.Pack());

        Download(Start());
        var error = Assert.Throws<ContentException>(() => Assets.Load<Node>("Props/Fish"));
        Assert.StartsWith("content/assets/Props/Fish.prefab.yaml:2", error.Message);
    }

    [Fact]
    public void APackedBundleThatWasDamagedIsMadeAgain()
    {
        foreach (var bundle in Directory.GetFiles(_repository.Folders.Packed, "*.bundle", SearchOption.AllDirectories))
            File.WriteAllText(bundle, "damaged");

        // 0 and not null: the bundles are written again, but no atlas has to be drawn for it.
        Assert.Equal(0, _repository.Pack());
        Download(Start());
        Assets.LoadScene("Start");
    }

    [Fact]
    public void BuiltInContentLoadsAtOnceAndTheRestAfterTheDownload()
    {
        var keys = Start();
        Assets.LoadScene("Start");
        Assert.Equal("Logo", Scene.FindComponent<SpriteRenderer>()!.sprite!.Name);
        Assert.Equal(["Icons.spriteatlas", "Props/Fish.prefab", "Rooms/One.json"], keys.Order());
        // The key is known from the catalogue, but its bundle has not been fetched yet.
        Assert.Throws<ContentException>(() => Assets.Load<TextAsset>("Rooms/One.json"));

        Assert.Equal(1, Download(keys).Progress);

        Assert.Equal(0, Assets.GetDownloadSize(keys));
        Assert.Equal("{}", Assets.Load<TextAsset>("Rooms/One.json").Asset.Text);
        var fish = Assets.Load<SpriteRenderer>("Props/Fish").Asset.sprite!;
        // Both ways must lead to the same sprite object, not to two equal ones.
        Assert.Same(fish, Assets.Load<SpriteAtlas>("Icons.spriteatlas").Asset.GetSprite("Fish"));
        // One pixel outside the sprite's corner: premultiplied, and carried on into the padding.
        var (x, y) = ((int)(fish.Uv.X * fish.Texture.Width) - 1, (int)(fish.Uv.Y * fish.Texture.Height) - 1);
        // The fish is pure blue at opacity 0.5: alpha is about 255 * 0.5 = 128, and blue
        // multiplied by it is 128 too. Each pixel takes four bytes, hence the factor 4.
        Assert.Equal([0, 0, 128, 128], fish.Texture.ReadPixels().AsSpan((y * fish.Texture.Width + x) * 4, 4).ToArray());
    }

    [Fact]
    public void ASpriteKnowsThePartOfItsBoxThatHoldsPaint()
    {
        _repository.Write(
            "content/assets/Items/Flag.svg",
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 20"><rect x="20" y="10" width="20" height="10"/></svg>"""
        );
        _repository.Pack();
        Download(Start());

        var atlas = Assets.Load<SpriteAtlas>("Icons.spriteatlas").Asset;
        Assert.Equal(Sprite.Whole, atlas.GetSprite("Fish")!.Painted);
        // The lower right quarter, with a clear border of a few pixels for the edges and the smaller mipmaps.
        var painted = atlas.GetSprite("Flag")!.Painted;
        // Painted counts upwards from the bottom while SVG counts downwards, so the rectangle from
        // y 10 to 20 of 20 becomes 0 to 0.5.
        Assert.Equal(0, painted.Y, 4);
        Assert.Equal(1, painted.XMax, 4);
        Assert.InRange(painted.X, 0.45f, 0.49f);
        Assert.InRange(painted.YMax, 0.51f, 0.6f);
    }

    [Fact]
    public void ADamagedBundleIsFetchedAgain()
    {
        Download(Start());
        var file = Directory.GetFiles(Path.Combine(DataFolder, "Bundles"), "*.bundle")[0];
        var sound = File.ReadAllBytes(file);
        // Keeps the length and spoils only the content, so comparing sizes would not reveal the
        // damage.
        File.WriteAllBytes(file, new byte[sound.Length]);
        var requests = 0;
        // Only requests for bundles raise the counter, since && stops before it for other files.
        // The first loses its last byte, so the download has to ask a second time.
        _onTheWay = (name, bytes) => name.EndsWith(".bundle") && requests++ == 0 ? bytes[..^1] : bytes;

        var keys = Start();
        // Just the one spoilt file is due again; the sound bundles are kept.
        Assert.Equal(sound.Length, Assets.GetDownloadSize(keys));
        Download(keys);

        Assert.Equal(sound, File.ReadAllBytes(file));
    }

    [Fact]
    public void AFailedUpdateLeavesTheLastWholeContentForAnOfflineStart()
    {
        Download(Start());
        _repository.Write("content/assets/Rooms/One.json", "[1]");
        _repository.Pack();
        // The catalogue arrives whole but each bundle is broken on every attempt, so the update
        // cannot complete.
        _onTheWay = (name, bytes) => name.EndsWith(".bundle") ? [1, 2, 3] : bytes;
        Assert.Throws<IOException>(() => Download(Start()));

        _onTheWay = (_, _) => null;
        var keys = Start();

        Assert.Equal(0, Assets.GetDownloadSize(keys));
        // Still the old text and not "[1]", so the failed update has not replaced the content that
        // was whole.
        Assert.Equal("{}", Assets.Load<TextAsset>("Rooms/One.json").Asset.Text);
    }

    [Fact]
    public void ACatalogueCannotNameAPath()
    {
        var bundle = new BundleInfo("Props", "../" + new string('a', 61), 1, []);
        var json = new Catalogue(Bundle.Format, [bundle], new Dictionary<string, string>()).ToJson();

        Assert.Throws<InvalidDataException>(() => Catalogue.Parse(json));
    }

    public void Dispose()
    {
        // The runtime goes first because its data folder lies inside the repository that is
        // deleted next.
        _runtime?.Dispose();
        _repository.Dispose();
    }

    /// <summary>
    /// Ends the previous runtime before making the next, as both use the same data folder. Returns
    /// the keys whose content is not built in.
    /// </summary>
    private IReadOnlyList<string> Start()
    {
        _runtime?.Dispose();
        _runtime = new Runtime(new Device(DataFolder) { Web = new Web(new FileServer(this)) }, seed: 1);
        SceneLoader.Current.StartApplication(_ => { });
        Assets.PackedFolder = _repository.Folders.Packed;
        // The server appends the address's path to the packed folder, so /remote/x is read from
        // the folder remote inside it.
        var keys = Assets.InitializeAsync("http://localhost/remote");
        Finish(keys);
        return keys.GetAwaiter().GetResult();
    }

    private AssetDownload Download(IEnumerable<string> keys)
    {
        var download = Assets.Download(keys);
        Finish(download.Task);
        return download;
    }

    /// <summary>
    /// The task moves on only as frames are stepped, so blocking on it would hang. Waiting for the
    /// workers before each step keeps the number of frames small; after 20 the test fails.
    /// GetResult rethrows the task's own exception, not an AggregateException, which the tests for
    /// failing downloads rely on.
    /// </summary>
    private void Finish(Task task)
    {
        for (var frame = 0; frame < 20 && !task.IsCompleted; frame++)
        {
            _runtime!.System<Workers>().WaitUntilIdle(TimeSpan.FromMinutes(1));
            _runtime.Step(0.02f);
        }
        Assert.True(task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    private sealed class FileServer(BundleTests test) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellationToken
        )
        {
            var path = test._repository.Folders.Packed + request.RequestUri!.AbsolutePath;
            // The file is read before _onTheWay is asked, so it must exist even when the test
            // plays offline.
            var bytes = test._onTheWay(path, File.ReadAllBytes(path)) ?? throw new HttpRequestException("Offline.");
            return Task.FromResult(
                new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(bytes) }
            );
        }
    }
}
