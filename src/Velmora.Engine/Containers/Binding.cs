using Velmora.Engine.Scenes;

namespace Velmora.Engine.Containers;

/// <summary>One entry of a <see cref="Binder"/>. It is always bound as its own type.</summary>
public sealed class Binding
{
    internal Binding(Type type, bool shared)
    {
        Type = type;
        IsShared = shared;
        Services = [type];
        IsEager = shared && (type.IsAssignableTo(typeof(IInitializable)) || type.IsAssignableTo(typeof(ITickable)));
    }

    internal Type Type { get; }
    internal bool IsShared { get; }
    internal HashSet<Type> Services { get; }
    internal bool IsEager { get; private set; }
    internal Func<Container, bool>? Condition { get; private set; }

    /// <summary>Absent for a class that the container constructs.</summary>
    internal Func<Container, object>? Make { get; init; }

    /// <summary>Runs once the instance can be resolved, so it may ask for things that in turn ask for the instance.</summary>
    internal Action<Container, object>? Finish { get; init; }

    internal bool IsDisposedWithContainer => IsShared && Finish is not null && !Type.IsAssignableTo(typeof(Entity));

    public Binding As<TService>()
    {
        Services.Add(typeof(TService));
        return this;
    }

    public Binding WithInterfaces()
    {
        Services.UnionWith(Type.GetInterfaces());
        return this;
    }

    /// <summary>Makes it when the container starts, whether anything asks for it or not.</summary>
    public Binding AtStart()
    {
        IsEager = true;
        return this;
    }

    /// <summary>While the condition is false, <see cref="Container.TryResolve{T}"/> and optional members find nothing.</summary>
    public Binding When(Func<Container, bool> condition)
    {
        Condition = condition;
        return this;
    }
}
