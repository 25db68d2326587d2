using Velmora.Client.Data;
using Velmora.Client.Net;
using Velmora.Client.Shell.Ui.Popups;
using Velmora.Client.Shop.Rewards;
using Velmora.Core.Data.Sheets;
using Velmora.Engine.Scenes;
using Velmora.Testing;
using Velmora.Testing.Server;

namespace Velmora.Client.Tests.Shop;

/// <summary>A beginner who stands in the town, on a line to the server that a test may break.</summary>
public abstract class TownPlayerTest : IDisposable
{
    protected TownPlayerTest() => Game = new HeadlessGame(new GameSetup { Network = Line.To }).EnterTown();

    protected FaultyLine Line { get; } = new();
    protected HeadlessGame Game { get; }
    protected UserModel User => Game.Resolve<ModelContainer>().User;
    protected NetworkLogic Network => Game.Resolve<NetworkLogic>();
    protected long Gems => User.HardCurrency.Value;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static bool IsOpen<T>()
        where T : BwPopup => Scene.FindComponent<T>() is not null;

    protected int Calls(string path) =>
        Line.Requests.Count(request => request.EndsWith(path, StringComparison.Ordinal));

    protected void SetGems(int gems) => Game.Run(Network.CheatSet(RewardType.HardCurrency, null, gems));

    /// <summary>Waits until a popup has sprung in and its cells stand still.</summary>
    protected T Settled<T>()
        where T : BwPopup
    {
        var popup = Game.WaitFor<T>();
        Game.Advance(0.6f);
        return popup;
    }

    protected void TakeRewards()
    {
        Game.Tap(Settled<RewardPopup>().BTN_Confirm);
        Game.Advance(0.6f);
    }
}
