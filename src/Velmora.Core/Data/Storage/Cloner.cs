/*
 * Copies an object graph by reflection. Clone starts an empty map from originals to copies, and
 * Copy recurses through array items and fields, consulting that map so that an object reached
 * twice is copied once.
 */
using System.Reflection;

namespace Velmora.Core.Data.Storage;

/// <summary>Deep copies.</summary>
public static class Cloner
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// MemberwiseClone is protected, so it is bound by reflection to a delegate that takes the
    /// instance as its argument.
    /// </summary>
    private static readonly Func<object, object> ShallowCopy = typeof(object)
        .GetMethod(nameof(MemberwiseClone), OwnFields)!
        .CreateDelegate<Func<object, object>>();

    /// <summary>A copy that shares nothing mutable with <paramref name="source"/>.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(source))]
    public static T? Clone<T>(T? source) => (T?)Copy(source, new(ReferenceEqualityComparer.Instance));

    private static object? Copy(object? source, Dictionary<object, object> copies)
    {
        // These values are shared, not copied, and end the recursion.
        if (source is null or string or Enum or Delegate or MemberInfo || source.GetType().IsPrimitive)
            return source;
        if (copies.TryGetValue(source, out var copy))
            return copy;

        // Registered before its contents are visited: an object that refers back to itself then
        // finds this copy instead of recursing forever.
        copies[source] = copy = ShallowCopy(source);
        if (copy is Array array)
        {
            for (var index = 0; index < array.Length; index++)
                array.SetValue(Copy(array.GetValue(index), copies), index);
        }
        // GetFields leaves out the private fields of base classes, so each level of the hierarchy
        // is visited in turn.
        for (var type = source.GetType(); type != null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(OwnFields))
                field.SetValue(copy, Copy(field.GetValue(source), copies));
        }
        return copy;
    }
}
