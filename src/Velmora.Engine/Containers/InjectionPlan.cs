/*
 * Reads by reflection what a type needs injected and keeps the result for later calls.
 * Container.Create takes the constructor from it, Container.Inject the members and methods.
 */
using System.Reflection;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Containers;

/// <summary>What a type wants injected, worked out once: fields and properties first, then methods, bases first.</summary>
internal sealed class InjectionPlan
{
    /// <summary>
    /// No lock guards it, so Of must not run on two threads at once.
    /// </summary>
    private static readonly Dictionary<Type, InjectionPlan> ByType = [];

    private InjectionPlan(Type type)
    {
        var marked = type.MembersFromBaseDown()
            .Where(member => member.IsDefined(typeof(InjectAttribute), inherit: false))
            .ToList();
        Members =
        [
            .. marked
                .Where(member => member is not MethodInfo)
                .Select(member => (new TemplateField(member), member.GetCustomAttribute<InjectAttribute>()!.Optional)),
        ];
        // A marked virtual method and its marked override share a base definition and leave one
        // entry; invoking it reaches the override, once.
        Methods =
        [
            .. marked
                .OfType<MethodInfo>()
                .DistinctBy(method => method.GetBaseDefinition())
                .Select(method => (method, method.GetParameters())),
        ];
        // Of constructors with 2 and 4 parameters the one with 4 is taken; without a public one
        // this stays null.
        if (type.GetConstructors().MaxBy(constructor => constructor.GetParameters().Length) is { } longest)
            Constructor = (longest, longest.GetParameters());
    }

    public (TemplateField Member, bool Optional)[] Members { get; }
    public (MethodInfo Method, ParameterInfo[] Parameters)[] Methods { get; }
    public (ConstructorInfo Method, ParameterInfo[] Parameters)? Constructor { get; }

    public static InjectionPlan Of(Type type) =>
        ByType.TryGetValue(type, out var plan) ? plan : ByType[type] = new(type);
}
