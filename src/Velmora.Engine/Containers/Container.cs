/*
 * Resolves, constructs and injects services on top of an Autofac scope. The constructor lets the
 * installer fill a Binder and turns its entries into registrations; a child opens its scope under
 * its parent's, so what it does not bind itself is looked up there. Resolving goes through
 * TryResolve, while Create and Inject follow the type's InjectionPlan and get each value from
 * Supply, which falls back on TryResolve. Bindings must be complete when the installer returns, as
 * they are registered right after it. Start comes next, and Dispose ends ticks, cloned nodes and
 * scope in that order.
 */
using System.Reflection;
using Autofac;
using Autofac.Builder;
using Autofac.Core;
using Autofac.Core.Activators.Reflection;
using R3;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Containers;

/// <summary>
/// The services of the application or of one scene; a scene's container also sees the application's. It is itself
/// injectable. Extra arguments, where a call takes them, are matched by type and come before any binding.
/// </summary>
public sealed class Container : IDisposable
{
    private readonly Container? _parent;
    private readonly Binder _binder = new();
    private readonly ILifetimeScope _scope;
    /// <summary>
    /// Shared instances already resolved here, under the service type that was asked for, so one
    /// object may stand under several keys.
    /// </summary>
    private readonly Dictionary<Type, object> _singles = [];
    private readonly List<Node> _ownedNodes = [];
    private readonly CompositeDisposable _ticks = [];

    public Container(Action<Binder> install, Container? parent = null)
    {
        _parent = parent;
        // As an instance binding it is externally owned, so disposing the scope does not call
        // Dispose here again.
        _binder.Instance(this);
        install(_binder);
        if (parent is null)
        {
            var builder = new ContainerBuilder();
            Register(builder);
            _scope = builder.Build();
        }
        else
        {
            // Supply looks only in its own binder, so without this copy a scene's components would
            // miss the application's FromRequester types.
            _binder.RequesterTypes.UnionWith(parent._binder.RequesterTypes);
            _scope = parent._scope.BeginLifetimeScope(Register);
        }
    }

    public bool IsDisposed { get; private set; }

    public T Resolve<T>()
        where T : class => (T)Resolve(typeof(T));

    public object Resolve(Type type) =>
        TryResolve(type) ?? throw new InvalidOperationException($"Nothing is bound as {type}.");

    public T? TryResolve<T>()
        where T : class => (T?)TryResolve(typeof(T));

    public object? TryResolve(Type type)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (_singles.TryGetValue(type, out var single))
            return single;
        // A false condition and a missing registration both give null; a service that is bound but
        // cannot be built still throws from Autofac.
        if (
            !ConditionHolds(type, this)
            || !_scope.ComponentRegistry.TryGetRegistration(new TypedService(type), out var registration)
        )
            return null;

        var instance = _scope.Resolve(type);
        // A transient must not be kept, or the next caller would get the same object.
        if (registration.Sharing == InstanceSharing.Shared)
            _singles[type] = instance;
        return instance;
    }

    /// <summary>
    /// Builds ahead what the container needs to construct a class bound to be constructed by it, which it would
    /// otherwise compile on the first resolve. Nothing is made and nothing is bound; any thread may call it.
    /// </summary>
    public static void PrepareConstructors(Type type)
    {
        foreach (var constructor in type.GetConstructors())
            _ = new ConstructorBinder(constructor);
    }

    /// <summary>Constructs and injects a plain class that need not be bound. The caller owns it.</summary>
    public T Create<T>(params ReadOnlySpan<object> extras)
        where T : class => (T)Create(typeof(T), extras);

    /// <inheritdoc cref="Create{T}"/>
    public object Create(Type type, params ReadOnlySpan<object> extras)
    {
        var (constructor, parameters) =
            InjectionPlan.Of(type).Constructor
            ?? throw new InvalidOperationException($"{type} has no public constructor.");
        // There is no component yet to search from, so no requester is passed. An exception in the
        // constructor arrives unwrapped.
        var instance = constructor.Invoke(
            BindingFlags.DoNotWrapExceptions,
            null,
            Arguments(parameters, null, extras),
            null
        );
        Inject(instance, extras);
        return instance;
    }

    /// <summary>Fills the members marked <see cref="InjectAttribute"/>; doing it again replaces them.</summary>
    public void Inject(object target, params ReadOnlySpan<object> extras)
    {
        var plan = InjectionPlan.Of(target.GetType());
        foreach (var (member, optional) in plan.Members)
        {
            if (Supply(member.Type, target, extras) is { } value)
                member.Set(target, value);
            else if (!optional)
                throw Unbound(member.Type, member.Member);
        }

        // Methods run after the fields and properties are set, so they may use them.
        foreach (var (method, parameters) in plan.Methods)
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, Arguments(parameters, target, extras), null);
    }

    /// <summary>Injects every component of a subtree, active or not.</summary>
    public void InjectTree(Node root, params ReadOnlySpan<object> extras)
    {
        foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
            Inject(component, extras);
    }

    /// <summary>Copies a template or live node and injects the copy before its creation step.</summary>
    public Node Instantiate(Node template, Placement placement = default, params object[] extras) =>
        template.Clone(placement, copy => InjectTree(copy, extras));

    /// <inheritdoc cref="Instantiate(Node, Placement, object[])"/>
    public T Instantiate<T>(T template, Placement placement = default, params object[] extras)
        where T : Component => template.Clone(placement, copy => InjectTree(copy.Node, extras));

    public T AddComponent<T>(Node node)
        where T : Component, new() => node.AddComponent<T>(component => Inject(component));

    /// <summary>Makes the eager singles, runs <paramref name="beforeHooks"/>, then initialises them and starts their ticks.</summary>
    public void Start(Action? beforeHooks = null)
    {
        // Each binding is resolved under its own key, since asking by type would give only the
        // last of several bindings of it. A missing condition yields null, which passes the test
        // against false. Distinct keeps an object bound twice from being initialised and ticked
        // twice, and ToList makes them all before the hook runs.
        var eager = _binder
            .Bindings.Where(binding => binding.IsEager && binding.Condition?.Invoke(this) != false)
            .Select(binding => _scope.ResolveKeyed(KeyOf(binding), binding.Type))
            .Distinct()
            .ToList();
        // The scene loader injects its nodes here, so they are filled before the first Initialize.
        beforeHooks?.Invoke();
        foreach (var initializable in eager.OfType<IInitializable>())
            initializable.Initialize();
        // Subscribed only after the last Initialize has returned; if one throws, no tick has been
        // started.
        foreach (var tickable in eager.OfType<ITickable>())
            _ticks.Add(Observable.EveryUpdate().Subscribe(tickable, static (_, target) => target.Tick()));
    }

    public void Dispose()
    {
        if (IsDisposed)
            return;

        // Ticks end first, so none reaches a service that is being torn down. The nodes go next,
        // newest first, while IsDisposed is still false and their components can still resolve.
        // From then on resolving throws, even for services that the scope is just disposing.
        _ticks.Dispose();
        for (var i = _ownedNodes.Count - 1; i >= 0; i--)
            _ownedNodes[i].DestroyNow();
        IsDisposed = true;
        _scope.Dispose();
        _singles.Clear();
    }

    /// <summary>
    /// Gives a template binding its node, which stays held until BringAlive has injected and
    /// released it. Only the application's nodes are marked to outlive a change of scene.
    /// </summary>
    internal Node CloneHeld(Node template)
    {
        var node = Instantiation.CloneHeld(template, default);
        node.Name = template.Name;
        node.KeepAcrossScenes = _parent is null;
        _ownedNodes.Add(node);
        return node;
    }

    private static InvalidOperationException Unbound(Type type, MemberInfo member) =>
        new($"{member.DeclaringType?.Name}.{member.Name} needs {type}, but nothing is bound as that.");

    /// <summary>
    /// The nearest binder with a conditional binding of the service decides, by its first such
    /// binding; if there is none up to the root, the answer is true. The asker is handed on
    /// unchanged, so an application's condition is judged against the scene container that was
    /// asked.
    /// </summary>
    private bool ConditionHolds(Type type, Container asker)
    {
        foreach (var binding in _binder.Bindings)
        {
            if (binding.Condition is { } condition && binding.Services.Contains(type))
                return condition(asker);
        }
        return _parent?.ConditionHolds(type, asker) ?? true;
    }

    /// <summary>
    /// Tries the extras in order, then the requester's subtree or the bindings. With the extras 5
    /// and "a", a string parameter gets "a". A requester type that the component's subtree lacks
    /// gives null and does not fall through to a binding.
    /// </summary>
    private object? Supply(Type type, object? requester, ReadOnlySpan<object> extras)
    {
        foreach (var extra in extras)
        {
            if (type.IsInstanceOfType(extra))
                return extra;
        }

        return requester is Component component && _binder.RequesterTypes.Contains(type)
            ? component.GetComponentsInChildren<Component>(includeInactive: true).Find(type.IsInstanceOfType)
            : TryResolve(type);
    }

    /// <summary>
    /// Null from Supply means that nothing was found; the default that then steps in may itself be
    /// null.
    /// </summary>
    private object?[] Arguments(ParameterInfo[] parameters, object? requester, ReadOnlySpan<object> extras)
    {
        var arguments = new object?[parameters.Length];
        for (var i = 0; i < arguments.Length; i++)
        {
            var parameter = parameters[i];
            arguments[i] =
                Supply(parameter.ParameterType, requester, extras)
                ?? (
                    parameter.HasDefaultValue
                        ? parameter.DefaultValue
                        : throw Unbound(parameter.ParameterType, parameter.Member)
                );
        }
        return arguments;
    }

    // Not the binding itself: the parent remembers every key that was asked for, and would so keep each scene for ever.
    private int KeyOf(Binding binding) => _binder.Bindings.IndexOf(binding);

    private void Register(ContainerBuilder builder)
    {
        foreach (var binding in _binder.Bindings)
        {
            // The factory runs only on a resolve, so it may use this container although its scope
            // is still being built here.
            if (binding.Make is { } make)
                Configure(builder.RegisterFactory(binding.Type, () => make(this)), binding);
            else if (binding.Type.IsGenericTypeDefinition)
                Configure(builder.RegisterGeneric(binding.Type), binding);
            else
                Configure(builder.RegisterType(binding.Type), binding);
        }
    }

    private void Configure<TData, TStyle>(IRegistrationBuilder<object, TData, TStyle> registration, Binding binding)
    {
        registration.As([.. binding.Services]);
        if (binding.IsEager)
            registration.Keyed(KeyOf(binding), binding.Type);
        if (binding.IsShared)
            registration.SingleInstance();
        // Otherwise the scope would hold each disposable transient until its own end, and would
        // dispose objects that were handed in.
        if (!binding.IsDisposedWithContainer)
            registration.ExternallyOwned();
        // Passes this container and not the one that was asked, so an application's single
        // resolved through a scene still gets its members from the application.
        if (binding.Finish is { } finish)
            registration.OnActivated(activation => finish(this, activation.Instance));
    }
}
