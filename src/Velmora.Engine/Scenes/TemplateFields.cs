using System.Collections.Concurrent;
using System.Reflection;
using Velmora.Engine.Assets;
using Velmora.Engine.Containers;

namespace Velmora.Engine.Scenes;

/// <summary>Decides, once for each type, which of its members are template data.</summary>
public static class TemplateFields
{
    private static readonly ConcurrentDictionary<Type, TemplateField[]> ByType = new();

    /// <summary>The members marked <see cref="FieldAttribute"/> and the public, writable fields that hold data; bases first.</summary>
    public static TemplateField[] Of(Type type) =>
        ByType.GetOrAdd(
            type,
            static type =>
                [.. type.DataMembersFromBaseDown().Where(IsTemplateField).Select(member => new TemplateField(member))]
        );

    /// <summary>
    /// Looks up ahead what reading and copying templates of the type needs to know of it, on any thread, so that the first
    /// template that holds one does not spend its frame on reflection.
    /// </summary>
    public static void Prepare(Type type)
    {
        if (type.ContainsGenericParameters)
            return;
        Templates.DataMembers.Of(type);
    }

    /// <summary>Whether values of a type are data, as opposed to services, models and streams.</summary>
    public static bool IsData(Type type)
    {
        if (
            type.IsValueType
            || type == typeof(string)
            || type.IsAssignableTo(typeof(Entity))
            || type.IsAssignableTo(typeof(Asset))
        )
            return true;
        if (type.IsArray)
            return IsData(type.GetElementType()!);
        if (
            type.IsGenericType
            && type.GetGenericTypeDefinition() is var open
            && (open == typeof(List<>) || open == typeof(Dictionary<,>))
        )
            return type.GenericTypeArguments.All(IsData);
        return type.IsDefined(typeof(TemplateDataAttribute), inherit: true);
    }

    internal static bool IsReactiveProperty(this Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(R3.ReactiveProperty<>);

    private const BindingFlags Own =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>All instance members, private ones of base classes included.</summary>
    internal static IEnumerable<MemberInfo> MembersFromBaseDown(this Type type) =>
        type.BaseType is null ? [] : type.BaseType.MembersFromBaseDown().Concat(type.GetMembers(Own));

    /// <summary>
    /// The instance properties and fields, in the order of <see cref="MembersFromBaseDown"/>. Asking for them alone spares
    /// the runtime from making an object for every method of every component class, which a template never sets.
    /// </summary>
    internal static IEnumerable<MemberInfo> DataMembersFromBaseDown(this Type type) =>
        type.BaseType is null
            ? []
            : type.BaseType.DataMembersFromBaseDown().Concat(type.GetProperties(Own)).Concat(type.GetFields(Own));

    private static bool IsTemplateField(MemberInfo member) =>
        member.IsDefined(typeof(FieldAttribute), inherit: false)
        || (
            member is FieldInfo { IsPublic: true, IsInitOnly: false } field
            && !field.IsDefined(typeof(NotFieldAttribute))
            && !field.IsDefined(typeof(InjectAttribute))
            && IsData(field.FieldType)
        );
}
