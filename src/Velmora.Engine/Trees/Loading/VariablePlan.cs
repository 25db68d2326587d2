using System.Numerics;
using System.Reflection;
using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Trees.Loading;

/// <summary>What a tree knows about one of its variables. Files name no types: the tasks that use a variable give it one.</summary>
internal sealed class VariablePlan(string name, int index, SourceLocation location)
{
    public string Name => name;
    public int Index => index;

    /// <summary>Where it first appears.</summary>
    public SourceLocation Location => location;

    public Type? Type { get; private set; }

    /// <summary>Its entry under <c>variables</c>, if it has one.</summary>
    public DataNode? Declaration { get; set; }

    public object? Initial { get; set; }
    public bool IsWritten { get; set; }

    /// <summary>Reads a constant for a parameter or a variable; without a type, its looks decide.</summary>
    public static object? ReadValue(Type? type, DataNode data, FieldReader reader) =>
        data switch
        {
            { IsNull: true } or DataScalar { Text: "none" } when type is not { IsEnum: true } => null,
            DataScalar { Text: var text } when text.StartsWith(Descendant.Prefix, StringComparison.Ordinal) =>
                new Descendant(text[Descendant.Prefix.Length..]),
            _ => reader.Read(type is null || type == typeof(TreeValue) ? typeof(object) : type, data),
        };

    /// <summary>Notes a use, and refuses one that does not fit the uses before it.</summary>
    public void UseAs(Type? type, SourceLocation use)
    {
        // Anything can be asked whether it is there.
        if (type is null || type == typeof(TreeValue) || type == typeof(bool))
            return;
        CheckFits(type, use);
        if (Type is null || Type == typeof(Vector3) || Type == typeof(int))
            Type = type;
    }

    /// <summary>The property of one of a node's components that stands in for it, unless the tree declares it.</summary>
    public (Component Component, PropertyInfo Property)? FindProperty(Node node)
    {
        if (Declaration is not null)
            return null;
        foreach (var component in node.ComponentSpan)
        {
            if (
                component.GetType().GetProperty(name) is { } property
                && property.IsDefined(typeof(TreePropertyAttribute))
            )
                return (component, property);
        }
        return null;
    }

    public void CheckFits(Type type, SourceLocation use)
    {
        if (Type is not null && Family(Type) != Family(type))
            throw new ContentException(use, $"${name} cannot be both a {Type.Name} and a {type.Name}");
    }

    /// <summary>Types of one family turn into each other.</summary>
    private static Type Family(Type type) =>
        type.IsPrimitive ? typeof(double)
        : type == typeof(Vector3) || type.IsAssignableTo(typeof(Entity)) ? typeof(Node)
        : type.IsGenericType ? typeof(Array)
        : type;
}
