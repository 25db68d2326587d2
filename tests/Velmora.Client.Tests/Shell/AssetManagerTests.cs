/*
 * Checks how AssetManager holds on to a template and what the built-in configurations contain. The
 * headless game supplies frames and the asset system but does not start play. The template test
 * swaps in a small library of its own and calls UnloadUnused after each stage, so that what
 * remains loaded shows what is still in use.
 */
using R3;
using Velmora.Client.Shell.Assets;
using Velmora.Client.Shell.Boot;
using Velmora.Engine.Assets;
using Velmora.Engine.Scenes;
using Velmora.Testing;

namespace Velmora.Client.Tests.Shell;

public sealed class AssetManagerTests : IDisposable
{
    private readonly HeadlessGame _game = new(new GameSetup { StartsGame = false });
    private readonly AssetManager _assets = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ATemplateStaysLoadedForAsLongAsItsInstanceLives()
    {
        var library = AssetSystem.Current.Library = AssetLibrary.FromText(("Box.prefab.yaml", "children: { Lid: {} }"));
        Node? Make(string key, AssetSync? sync = null) =>
            _game.Run(_assets.InitTemplate(key, template => template.Clone(), sync));
        _game.Step();
        // The template exists, but before Init the manager gives nothing.
        Assert.Null(Make("Box.prefab"));

        _assets.Init();
        // A missing key is logged as an error, which has to be allowed beforehand.
        _game.Log.AllowError("Nothing.prefab");
        Assert.Null(Make("Nothing.prefab"));
        var box = Make("Box.prefab")!;
        library.UnloadUnused();
        // The living box keeps its template loaded.
        Assert.Single(library.Loaded);

        box.DestroyNow();
        var abandoned = new AssetSync();
        // The sync is given up while the load is under way, so the call yields null and its
        // template can be unloaded.
        Observable.TimerFrame(2).Subscribe(_ => abandoned.Dispose());
        Assert.Null(Make("Box.prefab", abandoned));
        library.UnloadUnused();
        Assert.Empty(library.Loaded);
    }

    [Theory]
    [InlineData(ConfigAsset.ProductionConfigFile, false, false)]
    [InlineData(ConfigAsset.DevelopConfigFile, true, false)]
    [InlineData(ConfigAsset.StagingConfigFile, false, false)]
    [InlineData(ConfigAsset.ProductionChinaConfigFile, false, true)]
    [InlineData(ConfigAsset.StagingChinaConfigFile, false, true)]
    public void EveryVariantIsBuiltInAndOnlyDevelopAllowsDebugging(string name, bool debugAllowed, bool isChinaBuild)
    {
        var config = new Config(ConfigAsset.Load(name));

        Assert.Equal((debugAllowed, isChinaBuild), (config.DebugAllowed, config.IsChinaBuild));
        Assert.Equal(
            (ConfigAsset.TableSource.Server, Server.ServerOptions.DefaultUrl),
            (config.SheetSource, config.ServerUrl)
        );
    }
}
