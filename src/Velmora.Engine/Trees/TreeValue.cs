using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Trees;

/// <summary>
/// Whatever a variable can hold, without boxing numbers, flags or vectors. It turns into what its reader wants: a node
/// into one of its components, a component into its node, either into a position, a list into its length, and anything
/// into whether it is there at all. A destroyed object reads as none.
/// </summary>
public readonly struct TreeValue
{
    private static readonly object NumberTag = new();
    private static readonly object VectorTag = new();

    private readonly object? _object;
    private readonly double _number;
    private readonly Vector3 _vector;

    private TreeValue(object? value, double number = 0, Vector3 vector = default) =>
        (_object, _number, _vector) = (value, number, vector);

    /// <summary>Whether it holds nothing, or an object that has been destroyed.</summary>
    public bool IsEmpty => !_object.IsAlive();

    internal bool IsSpatial => _object == VectorTag || _object is Entity;

    internal double Number => _object == NumberTag ? _number : (_object as ICollection)?.Count ?? 0;

    internal Vector3 Vector => _object == VectorTag ? _vector : Place?.Position ?? Vector3.Zero;

    private Node? Place => IsEmpty ? null : _object as Node ?? (_object as Component)?.Node;

    private bool IsTrue =>
        _object switch
        {
            _ when _object == NumberTag => _number != 0,
            _ when _object == VectorTag => _vector != Vector3.Zero,
            string text => text.Length > 0,
            ICollection list => list.Count > 0,
            _ => !IsEmpty,
        };

    public static TreeValue From<T>(T value) =>
        value switch
        {
            TreeValue same => same,
            float number => new(NumberTag, number),
            double number => new(NumberTag, number),
            int number => new(NumberTag, number),
            bool flag => new(NumberTag, flag ? 1 : 0),
            Vector3 vector => new(VectorTag, vector: vector),
            _ => new(value),
        };

    public T? As<T>()
    {
        if (typeof(T) == typeof(float))
            return Unsafe.BitCast<float, T>((float)Number);
        if (typeof(T) == typeof(double))
            return Unsafe.BitCast<double, T>(Number);
        if (typeof(T) == typeof(int))
            return Unsafe.BitCast<int, T>((int)Math.Round(Number));
        if (typeof(T) == typeof(bool))
            return Unsafe.BitCast<bool, T>(IsTrue);
        if (typeof(T) == typeof(Vector3))
            return Unsafe.BitCast<Vector3, T>(Vector);
        if (typeof(T) == typeof(TreeValue))
            return Unsafe.As<TreeValue, T>(ref Unsafe.AsRef(in this));

        if (_object is T held && !IsEmpty)
            return held;
        if (Place is not { } node)
            return default;
        if (node is T itself)
            return itself;
        foreach (var component in node.ComponentSpan)
        {
            if (component is T match)
                return match;
        }
        return default;
    }

    public override string ToString() =>
        _object == NumberTag ? _number.ToString("0.###", CultureInfo.InvariantCulture)
        : _object == VectorTag ? _vector.ToString("0.###", CultureInfo.InvariantCulture)
        : Place?.Name ?? _object?.ToString() ?? "none";

    /// <summary>Objects are the same when they are on one node, and a member of an enumeration equals its name.</summary>
    internal bool IsSameAs(TreeValue other)
    {
        if (IsEmpty || other.IsEmpty)
            return IsTrue == other.IsTrue;
        if (_object == NumberTag || other._object == NumberTag)
            return (float)Number == (float)other.Number;
        if (_object == VectorTag || other._object == VectorTag)
            return Vector == other.Vector;
        return Place is { } node ? node == other.Place : ToString() == other.ToString();
    }
}
