/*
 * Checks how ObjectPoolManager hands out nodes, takes them back and reuses them. The headless game
 * does not start the real game; the constructor starts an application that holds just the pool.
 * Tests step a frame between Despawn and Spawn when they want the same instance back, since it is
 * not reused within the same frame. Guest sits on the template and records which container
 * injected it and how often.
 */
using System.Numerics;
using Velmora.Client.Run;
using Velmora.Engine.Containers;
using Velmora.Engine.Scenes;
using Velmora.Testing;

namespace Velmora.Client.Tests.Run;

public sealed class ObjectPoolTests : IDisposable
{
    private readonly HeadlessGame _game = new(new GameSetup { StartsGame = false });
    private readonly Node _template = Node.CreateTemplate("Spark");
    private readonly ObjectPoolManager _pool;

    public ObjectPoolTests()
    {
        _template.AddComponent<Guest>();
        _pool = SceneLoader
            .Current.StartApplication(binder => binder.OnNewNode<ObjectPoolManager>())
            .Resolve<ObjectPoolManager>();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AnInstanceIsReusedAsNewFromTheNextFrameOnUnlessItWasDestroyed()
    {
        var first = Spawn();
        first.LocalScale = -Vector3.One;
        _pool.Despawn(first);
        // Despawning twice must not pool the node twice: later one Spawn returns it and the next
        // gives another.
        _pool.Despawn(first);
        Assert.NotSame(first, Spawn());

        _game.Step();
        Assert.Same(first, Spawn());
        Assert.NotSame(first, Spawn());
        // The flipped scale is reset on reuse, while the injection count stays at 1, so reuse in
        // the same scene does not inject again.
        Assert.Equal(
            (Vector3.One, "Spark", 1),
            (first.LocalScale, first.Name, first.RequireComponent<Guest>().Injections)
        );

        _pool.Despawn(first);
        // An instance destroyed while pooled must be passed over by the next Spawn.
        first.DestroyNow();
        _game.Step();
        Assert.True(Spawn().ActiveInHierarchy);
    }

    [Fact]
    public void ATimerEndsWithTheUseThatSetIt()
    {
        var calls = 0;
        var instance = Spawn();
        _pool.Despawn(instance, 0.5f, () => calls += 100);
        // Ends the use early, so the 0.5 second timer must die with it. Otherwise it would hide
        // the reused node before 0.9 seconds and bring calls to 101 instead of 1.
        _pool.Despawn(instance);
        _game.Step();
        _pool.Despawn(Spawn(), 1, () => calls++);

        _game.Advance(0.9f);
        Assert.True(instance.ActiveSelf);
        _game.Advance(0.2f);
        Assert.Equal((false, 1), (instance.ActiveSelf, calls));
    }

    [Fact]
    public void NoInstanceTakesItsServicesIntoTheNextScene()
    {
        SceneLoader.Current.Load(Node.CreateTemplate("First"));
        _pool.Despawn(Spawn());
        // This timer is still running when the scene changes, so both a pooled node and a pending
        // one are put to the test.
        _pool.Despawn(Spawn(), 0.1f);
        SceneLoader.Current.Load(Node.CreateTemplate("Second"));
        _game.Advance(0.2f);

        Assert.Same(SceneLoader.Current.SceneContainer, Spawn().RequireComponent<Guest>().Host);
    }

    [Fact]
    public void APartThatDespawnsByItselfIsBackForTheNextUse()
    {
        // The child joins the template before the first Spawn, so that spawned copies contain it.
        _ = new Node("Part", _template);
        var whole = Spawn();
        _pool.Despawn(whole.Find("Part"));
        _pool.Despawn(whole);
        _game.Step();

        Assert.True(Spawn().Find("Part")!.ActiveInHierarchy);
    }

    private Node Spawn() => _pool.Spawn(_template, Vector3.Zero, Quaternion.Identity, null);

    private sealed class Guest : Component
    {
        public int Injections { get; private set; }
        public Container? Host { get; private set; }

        [Inject]
        private void Arrive(Container host) => (Host, Injections) = (host, Injections + 1);
    }
}
