/*
 * Selects a type's column properties by reflection and keeps the result for each type, so repeated
 * calls share one array that callers must not modify.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Velmora.Core.Data.Tables;

/// <summary>Finds the columns of row and element classes.</summary>
public static class Columns
{
    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> All = [];
    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> References = [];

    /// <summary>
    /// An init accessor counts as a public setter; SheetElem.Index, whose setter is internal, is
    /// left out.
    /// </summary>
    public static PropertyInfo[] Of(Type entryType) =>
        All.GetOrAdd(
            entryType,
            type => [.. type.GetProperties().Where(column => column.SetMethod is { IsPublic: true })]
        );

    public static PropertyInfo[] ReferencesOf(Type entryType) =>
        References.GetOrAdd(
            entryType,
            type => [.. Of(type).Where(column => column.PropertyType.IsAssignableTo(typeof(IReference)))]
        );
}
