/*
 * Builds a container that holds the client's services, the given sheets and any extra bindings, so
 * that models and network calls work without screens. The constructor fills and starts it, and the
 * properties look things up in it through Resolve. SignUp adds a player: it loads the packed
 * sheets, then signs up, prepares the models and logs in, with the game running each network call
 * to its end.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Velmora.Client.Data;
using Velmora.Client.Net;
using Velmora.Client.Shell.Boot;
using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;
using Velmora.Engine;
using Velmora.Engine.Assets;
using Velmora.Engine.Containers;

namespace Velmora.Testing;

/// <summary>The player model and the server client on given sheets, in a game that has started no screens.</summary>
public sealed class PlayerServices : IDisposable
{
    private readonly Container _container;

    public PlayerServices(SheetContainer sheets, ConfigAsset config, IInstaller? more = null)
    {
        _container = new Container(binder =>
        {
            binder.Install(new ServiceInstaller(new Config(config)));
            binder.Instance(sheets);
            more?.InstallBindings(binder);
        });
        _container.Start();
    }

    public ModelContainer Models => Resolve<ModelContainer>();
    public NetworkLogic Network => Resolve<NetworkLogic>();

    /// <inheritdoc cref="HeadlessGame.Resolve{T}"/>
    public T Resolve<T>()
        where T : class
    {
        Runtime.Current.Enter();
        return _container.Resolve<T>();
    }

    public static SheetContainer ShippedSheets()
    {
        var sheets = new SheetContainer(NullLogger.Instance);
        // The inner scope closes the archive as soon as the sheets are read, before they are
        // returned.
        using (var archive = File.OpenRead(Path.Combine(PackedContent.Find(), PackedContent.SheetArchive)))
            sheets.LoadArchive(archive);
        return sheets;
    }

    /// <summary>A new player on the sheets that ship, logged in to the game's own server.</summary>
    public static PlayerServices SignUp(HeadlessGame game)
    {
        var sheets = ShippedSheets();

        var player = new PlayerServices(sheets, new ConfigAsset());
        game.Run(player.Network.Signup(AuthType.Guest, null, "Tester"));
        // The models need the user ID, which is read only once the signup has finished.
        player.Models.Init(player.Network.UserID);
        game.Run(player.Network.Login());
        return player;
    }

    public void Dispose() => _container.Dispose();
}
