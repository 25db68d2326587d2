/*
 * Wraps one reflected field or property, so that DataMembers can index it and FieldReader can get
 * and set it without asking which of the two it is. The constructor works out once what the
 * member's type and nullability demand of content.
 */
using System.Reflection;
using Velmora.Engine.Assets;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Templates;

/// <summary>A field or property that content can set.</summary>
internal sealed class DataMember
{
    private readonly MemberInfo _member;

    public DataMember(MemberInfo member, NullabilityInfoContext nullability)
    {
        _member = member;
        var field = member as FieldInfo;
        var info = field is null ? nullability.Create((PropertyInfo)member) : nullability.Create(field);
        Type = info.Type;
        Key = member.Name.TrimStart('_');
        IsNode = Type == typeof(Node) || Type.IsAssignableTo(typeof(Component));
        // Code compiled without nullable annotations gives an unknown state, which counts as
        // nullable, so such members are not required.
        IsNullable = info.ReadState != NullabilityState.NotNull;
        IsRequired = !IsNullable && (IsNode || Type.IsAssignableTo(typeof(Asset)));
        IsReadOnly = field?.IsInitOnly ?? ((PropertyInfo)member).SetMethod is null;
    }

    /// <summary>The member's name without a leading underscore. Content may write it in any case.</summary>
    public string Key { get; }

    public string Name => _member.Name;
    public Type Type { get; }

    /// <summary>Whether it refers to a node or a component.</summary>
    public bool IsNode { get; }

    public bool IsNullable { get; }
    public bool IsRequired { get; }
    public bool IsReadOnly { get; }
    public bool IsMain => _member.IsDefined(typeof(MainFieldAttribute));

    public T? Attribute<T>()
        where T : Attribute => _member.GetCustomAttribute<T>();

    public object? Get(object target) =>
        _member is FieldInfo field ? field.GetValue(target) : ((PropertyInfo)_member).GetValue(target);

    public void Set(object target, object? value)
    {
        // Reflection can write a readonly instance field. A property without a setter is passed
        // over, as FieldReader refills the collection or object that it already holds.
        if (_member is FieldInfo field)
            field.SetValue(target, value);
        else if (!IsReadOnly)
            ((PropertyInfo)_member).SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }
}
