/*
 * Helpers for lists and for untyped tables whose values arrive as objects. The CheckAs readers
 * turn a null value into a default, while the list helpers change the list that they are given.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Velmora.Engine.Maths;

namespace Velmora.Client.Shell.Ui;

// Tables and lists.
public static partial class Extension
{
    /// <summary>
    /// Any starts an enumeration, so a sequence that can be read only once may lose its first item
    /// here.
    /// </summary>
    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IEnumerable<T>? items) => items?.Any() != true;

    /// <summary>Leaves an existing value as it is.</summary>
    public static void AddSafely(this IDictionary table, object key, object? value)
    {
        if (!table.Contains(key))
            table.Add(key, value);
    }

    public static bool CheckAsBoolean(this IDictionary table, object key) => (bool?)table[key] ?? false;

    /// <summary>
    /// The cast unboxes and does not convert: a stored long or string throws InvalidCastException
    /// instead of giving the fallback.
    /// </summary>
    public static int CheckAsInteger(this IDictionary table, object key, int fallback = 0) =>
        (int?)table[key] ?? fallback;

    public static string CheckAsString(this IDictionary table, object key) => table[key]?.ToString() ?? "";

    public static void AddByList<TKey, TValue>(this IDictionary<TKey, List<TValue>> lists, TKey key, TValue value)
    {
        if (lists.TryGetValue(key, out var list))
            list.Add(value);
        else
            lists[key] = [value];
    }

    public static T PopAt<T>(this IList<T> list, int index)
    {
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }

    /// <summary>Shuffles in place, by default with the engine's generator.</summary>
    public static void Shuffle<T>(this IList<T> list, Random? generator = null)
    {
        generator ??= Dice.Generator;
        // Each place from the end swaps with one at or before it. With three items, i = 2 picks
        // among 3 and i = 1 among 2, which makes 6 equally likely orders.
        for (var i = list.Count - 1; i > 0; i--)
        {
            var other = generator.Next(i + 1);
            (list[i], list[other]) = (list[other], list[i]);
        }
    }
}
