using System.Globalization;
using System.Reflection;
using Velmora.Engine.Diagnostics;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Animation;

/// <summary>A call by name, with a text or a whole number as its argument or none, at a time of a clip.</summary>
internal sealed record ClipEvent(float Time, string Method, string? Argument)
{
    private readonly Dictionary<Type, MethodInfo?> _methods = [];

    /// <summary>Calls the method on the node's components, or on those of the nearest ancestor that has it.</summary>
    public void Send(Node sender)
    {
        for (var node = sender; node is not null; node = node.Parent)
        {
            if (Call(node))
                return;
        }
        Log.Error($"Nothing on or above '{sender.Path}' receives the animation event '{Method}'.");
    }

    private bool Call(Node node)
    {
        var received = false;
        for (var i = 0; i < node.Components.Count; i++)
        {
            var component = node.Components[i];
            if (Find(component.GetType()) is not { } method)
                continue;
            received = true;
            method.Invoke(
                component,
                BindingFlags.DoNotWrapExceptions,
                null,
                Argument is null ? null : [ArgumentFor(method)],
                null
            );
        }
        return received;
    }

    private object? ArgumentFor(MethodInfo method) =>
        Convert.ChangeType(Argument, method.GetParameters()[0].ParameterType, CultureInfo.InvariantCulture);

    private MethodInfo? Find(Type type)
    {
        if (!_methods.TryGetValue(type, out var method))
            _methods[type] = method = Argument is null ? Taking() : Taking(typeof(string)) ?? Taking(typeof(int));
        return method;

        MethodInfo? Taking(params Type[] parameters) =>
            type.GetMethod(Method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
    }
}
