using Velmora.Engine.Scenes;

namespace Velmora.Engine.Containers;

/// <summary>Collects the bindings of a container. Several bindings of one service resolve as <c>IEnumerable&lt;T&gt;</c>.</summary>
public sealed class Binder
{
    internal Binder() { }

    internal List<Binding> Bindings { get; } = [];
    internal HashSet<Type> RequesterTypes { get; } = [];

    public void Install(IInstaller installer) => installer.InstallBindings(this);

    /// <summary>One instance for this container and those below it, disposed with the container.</summary>
    public Binding Single<T>()
        where T : class => Single(typeof(T));

    /// <summary>An open generic type gives one instance for each closed form.</summary>
    public Binding Single(Type type) => Add(new(type, shared: true) { Finish = InjectMembers });

    public Binding Single<T>(Func<Container, T> make)
        where T : class => Add(new(typeof(T), shared: true) { Make = make, Finish = InjectMembers });

    /// <summary>A new instance for everyone who asks.</summary>
    public Binding Transient<T>()
        where T : class => Transient(typeof(T));

    public Binding Transient(Type type) => Add(new(type, shared: false) { Finish = InjectMembers });

    /// <summary>An object that exists already; the container neither injects nor disposes it.</summary>
    public Binding Instance<T>(T instance)
        where T : class => Add(new(typeof(T), shared: true) { Make = _ => instance });

    /// <summary>A single copy of a template, which lives as long as the container.</summary>
    public Binding FromTemplate<T>(T template)
        where T : Component =>
        Add(
            new(typeof(T), shared: true)
            {
                Make = container => container.CloneHeld(template.Node).RequireComponent<T>(),
                Finish = BringAlive,
            }
        );

    /// <summary>A single component on a new, otherwise empty node.</summary>
    public Binding OnNewNode<T>()
        where T : Component, new() => FromTemplate(Node.CreateTemplate(typeof(T).Name).AddComponent<T>());

    /// <summary>The one component of this type in the loaded scene, active or not.</summary>
    public Binding FromHierarchy<T>()
        where T : class =>
        Add(
            new(typeof(T), shared: true)
            {
                Make = _ =>
                    Scene.FindComponent<T>(includeInactive: true)
                    ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}."),
            }
        );

    /// <summary>Each component that asks gets the one on its own node or below it, active or not.</summary>
    public void FromRequester<T>()
        where T : Component => RequesterTypes.Add(typeof(T));

    private static void InjectMembers(Container container, object instance) => container.Inject(instance);

    private static void BringAlive(Container container, object instance)
    {
        var node = ((Component)instance).Node;
        container.InjectTree(node);
        node.Release();
    }

    private Binding Add(Binding binding)
    {
        Bindings.Add(binding);
        return binding;
    }
}
