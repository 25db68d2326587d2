/*
 * Gives the town tests a headless game whose network runs through a FaultyLine, with shortcuts to
 * the user model and the popup count. The game is built in the constructor and disposed with the
 * test.
 */
using Velmora.Client.Data;
using Velmora.Client.Shell.Ui.Popups;
using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;
using Velmora.Testing;
using Velmora.Testing.Server;

namespace Velmora.Client.Tests.Town;

/// <summary>The whole game, on a line to its server that can be watched and broken.</summary>
public abstract class TownTest : IDisposable
{
    /// <summary>
    /// Property initializers run before this body, so Line already exists here.
    /// </summary>
    protected TownTest() => Game = new HeadlessGame(new GameSetup { Network = Line.To });

    protected FaultyLine Line { get; } = new();
    protected HeadlessGame Game { get; }
    protected UserModel User => Game.Resolve<ModelContainer>().User;
    protected int OpenPopups => Game.Resolve<BwPopupManager>().OpenPopupCount;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Runs the cheat calls during entry, gold first and then one building at a time.
    /// </summary>
    protected void EnterWith(double gold, params (string Id, int Level)[] buildings) =>
        Game.EnterTown(prepare: async api =>
        {
            await api.Call(Endpoints.CheatSet, new() { Type = RewardType.SoftCurrency, Amount = gold });
            foreach (var (id, level) in buildings)
                await api.Call(Endpoints.CheatBuilding, new() { BuildingId = id, Level = level });
        });
}
