/*
 * Checks dependency injection both through scene loading and on containers built by hand. An
 * application container outlives scenes, while a scene container gets its bindings from the Load
 * call and from installers in the scene, and ends with the scene. The private classes at the end
 * act as services and components: User records what it was given and when, and Run records the
 * calls that the container makes to it.
 */
using Velmora.Engine.Containers;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Tests.Containers;

public sealed class ContainerTests : EngineTest
{
    [Fact]
    public void A_scene_is_injected_and_initialised_before_creation_and_takes_its_services_with_it()
    {
        // Lasting belongs to the application container, so it must still be alive after both scene
        // loads below.
        var application = SceneLoader.Current.StartApplication(binder => binder.OnNewNode<Lasting>().AtStart());
        var scene = Node.CreateTemplate("Room");
        scene.AddComponent<RoomInstaller>();
        new Node("User", scene).AddComponent<User>();

        // Run needs a Request, which only this call binds, while RoomInstaller binds Run itself.
        // The scene therefore works only if both sets of bindings end up in one container.
        SceneLoader.Current.Load(scene, binder => binder.Instance(new Request()));
        var user = Scene.FindComponent<User>()!;
        Step(2);
        // The flag is set in OnCreated from the injected Run, so true proves the order: inject,
        // then Initialize, then OnCreated.
        Assert.True(user.SawInitialisedRun);
        Assert.Same(user, SceneLoader.Current.SceneContainer.Resolve<User>());
        Assert.Equal(2, user.Run.Ticks);

        SceneLoader.Current.Load(Node.CreateTemplate("Empty"));
        Step();
        // The count stays at 2 although another frame has run, so a disposed service is no longer
        // ticked.
        Assert.Equal((false, true, 2), (user.IsAlive(), user.Run.IsDisposed, user.Run.Ticks));
        Assert.True(application.Resolve<Lasting>().IsAlive());
    }

    [Fact]
    public void An_inactive_copy_gets_services_extras_and_its_own_parts()
    {
        using var container = new Container(binder =>
        {
            binder.Instance(new Request());
            binder.Single<Run>();
            binder.FromRequester<Lasting>();
        });
        var template = Node.CreateTemplate("Thing");
        new Node("Part", template).AddComponent<Lasting>();

        // The string is not bound in the container; it is handed over for this one copy and
        // reaches the member of its type.
        var copy = container.Instantiate(template.AddComponent<User>(), new Placement { Inactive = true }, "extra");

        Assert.Same(container.Resolve<Run>(), copy.Run);
        // FromRequester looks on the copy that asks, so Part is the copy's own child and not the
        // one in the template.
        Assert.Same(copy.GetComponentInChildren<Lasting>(), copy.Part);
        // Null, rather than false, shows that OnCreated has not run on the inactive copy, although
        // its members are already injected.
        Assert.Equal(("extra", null), (copy.Extra, copy.SawInitialisedRun));
    }

    [Fact]
    public void A_copy_that_cannot_be_injected_names_the_member_and_is_not_left_behind()
    {
        // With nothing bound, User fails on Run, its one member that is not optional. The
        // half-made copy must then be gone from the scene's roots.
        using var container = new Container(_ => { });
        var failure = Assert.Throws<InvalidOperationException>(() =>
            container.Instantiate(Node.CreateTemplate("Thing").AddComponent<User>())
        );

        Assert.Contains("User.Run", failure.Message);
        Assert.Empty(Scene.Roots);
    }

    [Fact]
    public void Cycles_conditions_and_open_generics_resolve()
    {
        using var application = new Container(binder =>
        {
            binder.Single<Hen>();
            binder.Single<Egg>();
            binder.Single<Request>().When(_ => false);
            binder.Single(typeof(Box<>));
        });
        using var scene = new Container(binder => binder.Single(typeof(Box<>)), application);

        // Egg takes its Hen in the constructor, but Hen receives its Egg through a field. One side
        // can thus be made before the other is complete, and the cycle closes on a single Egg.
        var egg = scene.Resolve<Egg>();
        Assert.Same(egg, egg.Hen.Egg);
        Assert.Null(scene.TryResolve<Request>());
        // Both containers bind the open type, and each box keeps the container that made it. The
        // scene's own binding must win over its parent's.
        Assert.Same(scene, scene.Resolve<Box<int>>().Container);
        Assert.Same(application, application.Resolve<Box<int>>().Container);
    }

    [Fact]
    public void Constructors_prepared_ahead_make_nothing_and_the_classes_still_resolve_as_bound()
    {
        Container.PrepareConstructors(typeof(Counted));
        Container.PrepareConstructors(typeof(Box<string>));
        // Preparing must not run the constructor, as that would create an object before its
        // Request is bound. The counter is static, so this holds only while no other test makes a
        // Counted.
        Assert.Equal(0, Counted.Made);

        var request = new Request();
        using var container = new Container(binder =>
        {
            binder.Instance(request);
            binder.Transient<Counted>();
            binder.Single(typeof(Box<>));
        });

        Assert.Same(request, container.Resolve<Counted>().Request);
        Assert.Same(container, container.Resolve<Box<string>>().Container);
        Assert.Equal(1, Counted.Made);
    }

    private sealed class Request;

    private sealed class Counted
    {
        public Counted(Request request)
        {
            Request = request;
            Made++;
        }

        public static int Made { get; private set; }

        public Request Request { get; }
    }

    private sealed class Lasting : Component;

    private sealed record Box<T>(Container Container);

    private sealed record Egg(Hen Hen);

    private sealed class Hen
    {
        [Inject]
        public Egg Egg = null!;
    }

    /// <summary>
    /// The container is expected to drive this through its interfaces: Initialize once before use,
    /// Tick each frame, and Dispose with the scene. The properties keep the trace for the tests.
    /// </summary>
    private sealed class Run(Request request) : IInitializable, ITickable, IDisposable
    {
        public bool IsInitialised { get; private set; }
        public bool IsDisposed { get; private set; }
        public int Ticks { get; private set; }

        public void Initialize() => IsInitialised = request is not null;

        public void Tick() => Ticks++;

        public void Dispose() => IsDisposed = true;
    }

    private sealed class RoomInstaller : Component, IInstaller
    {
        public void InstallBindings(Binder binder)
        {
            // WithInterfaces is what exposes Run as something to initialise, tick and dispose, and
            // not only as Run.
            binder.Single<Run>().WithInterfaces();
            binder.FromHierarchy<User>();
        }
    }

    private sealed class User : Component
    {
        [Inject]
        public Run Run = null!;

        [Inject(Optional = true)]
        public Lasting? Part;

        [Inject(Optional = true)]
        public string? Extra;

        /// <summary>
        /// Null until OnCreated runs, then whether Run was initialised at that moment.
        /// </summary>
        public bool? SawInitialisedRun { get; private set; }

        protected override void OnCreated() => SawInitialisedRun = Run.IsInitialised;
    }
}
