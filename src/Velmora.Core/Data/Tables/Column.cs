using System.Collections.Concurrent;
using System.Reflection;

namespace Velmora.Core.Data.Tables;

/// <summary>A column of a row or element class: an automatic property with a public setter.</summary>
public sealed class Column(PropertyInfo property)
{
    private static readonly ConcurrentDictionary<Type, Column[]> All = [];
    private static readonly ConcurrentDictionary<Type, Column[]> References = [];

    // Going through the accessors would compile three methods for each column, which doubles the time of a load.
    private readonly FieldInfo _field =
        property.DeclaringType!.GetField(
            $"<{property.Name}>k__BackingField",
            BindingFlags.Instance | BindingFlags.NonPublic
        ) ?? throw new ArgumentException($"The column {property.Name} must be an automatic property.");

    public PropertyInfo Property => property;

    public string Name => property.Name;

    public Type Type => property.PropertyType;

    public static Column[] Of(Type entryType) =>
        All.GetOrAdd(
            entryType,
            type =>
                [
                    .. type.GetProperties()
                        .Where(each => each.SetMethod is { IsPublic: true })
                        .Select(each => new Column(each)),
                ]
        );

    public static Column[] ReferencesOf(Type entryType) =>
        References.GetOrAdd(
            entryType,
            type => Array.FindAll(Of(type), column => column.Type.IsAssignableTo(typeof(IReference)))
        );

    public object? GetValue(SheetEntry entry) => _field.GetValue(entry);

    internal void SetValue(SheetEntry entry, object? value) => _field.SetValue(entry, value);
}
