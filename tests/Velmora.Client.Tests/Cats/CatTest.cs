using Velmora.Client.Data.Entities;
using Velmora.Client.Tests.Town;
using Velmora.Testing;
using Velmora.Testing.Server;

namespace Velmora.Client.Tests.Cats;

/// <summary>The whole game, opened on one of the cats' screens.</summary>
public abstract class CatTest : TownTest
{
    protected CatModel Cat(string id) => User.Cats.GetOrCreate(id);

    protected double Held(string itemId) => User.Items.GetOrCreate(itemId).Count.Value;

    protected int Calls(string path) =>
        Line.Requests.Count(request => request.Contains(path, StringComparison.Ordinal));

    protected void Open(string menuButton, Func<ApiClient, Task>? prepare = null)
    {
        Game.EnterTown(prepare: prepare);
        Tap(menuButton);
    }

    /// <summary>Taps each in turn, and lets the screen and the server answer.</summary>
    protected void Tap(params string[] paths)
    {
        foreach (var path in paths)
        {
            Game.Tap(path);
            Game.Advance(0.7f);
        }
    }
}
