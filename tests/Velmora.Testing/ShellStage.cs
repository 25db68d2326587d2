using R3;
using Velmora.Client.Data;
using Velmora.Client.Shell.Assets;
using Velmora.Client.Shell.Boot;
using Velmora.Client.Shell.Ui;
using Velmora.Client.Text;
using Velmora.Core.Data;
using Velmora.Core.Data.Sheets;
using Velmora.Engine;
using Velmora.Engine.Assets;
using Velmora.Engine.Containers;
using Velmora.Engine.Scenes;

namespace Velmora.Testing;

/// <summary>Popups and widgets on the real sheets with a blank player, in a game that has started nothing else. It ends with that game.</summary>
public sealed class ShellStage
{
    private readonly PlayerServices _services;

    /// <param name="language">The player's language, or else the one that a new player starts with.</param>
    public ShellStage(LocaleCode? language = null)
    {
        var sheets = new SheetContainer(new EngineLogger());
        using (var archive = File.OpenRead(Path.Combine(PackedContent.Find(), "DS.zip")))
            sheets.LoadArchive(archive);

        _services = new PlayerServices(sheets, new ConfigAsset(), new UiInstaller());
        Runtime.Current.Quitting.Subscribe(_ => _services.Dispose());
        _services.Models.Init("ada");
        Resolve<AssetManager>().Init();
        Resolve<LocaleManager>().Init();
        if (language is { } chosen)
            Resolve<SettingModel>().Language.Value = chosen;
    }

    public UserModel User => _services.Models.User;

    public T Resolve<T>()
        where T : class => _services.Resolve<T>();

    /// <summary>An injected copy of a template, on a canvas of its own unless it is given a parent.</summary>
    public Node Spawn(string address, Node? parent = null) =>
        Resolve<Container>()
            .Instantiate(AssetSystem.Current.Library.Get<Node>(address + Addresses.Template), parent ?? Spawn());

    private static Node Spawn() => new Node("Canvas").AddComponent<Engine.Ui.Canvas>().Node;
}
