using Velmora.Client.Data;
using Velmora.Client.Shell.Ui.Popups;
using Velmora.Testing;
using Velmora.Testing.Server;

namespace Velmora.Client.Tests.Run;

/// <summary>A game whose player has every stage open, on a line that counts its calls and can make some of them fail.</summary>
public abstract class StageTest : IDisposable
{
    protected StageTest() => Game = new HeadlessGame(new GameSetup { Network = Line.To }).EnterTown(Player.Late);

    protected FaultyLine Line { get; } = new();

    protected HeadlessGame Game { get; }

    protected UserModel User => Game.Resolve<ModelContainer>().User;

    protected BwPopupManager Popups => Game.Resolve<BwPopupManager>();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Waits for a popup to have sprung in, as its buttons move until then.</summary>
    protected T Opened<T>()
        where T : BwPopup
    {
        var popup = Game.WaitFor<T>();
        Game.Advance(0.4f);
        return popup;
    }

    protected int CallsTo(string path) => Line.Requests.Count(request => request == $"POST {path}");

    protected void Fail(string path, int status = 500)
    {
        Game.Log.AllowError(path);
        Line.Break(path, status);
    }
}
