using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;
using Velmora.Engine.Maths;

namespace Velmora.Engine.Animation;

/// <summary>Reads and writes a component's member as four numbers. Compiled, because reflection would box each frame.</summary>
internal sealed record MemberAccess(Func<object, Vector4> Get, Action<object, Vector4> Set)
{
    private const BindingFlags AnyMember =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.IgnoreCase;

    private static readonly ConcurrentDictionary<(Type, string), MemberAccess?> Known = new();

    private static readonly Dictionary<Type, (LambdaExpression Widen, LambdaExpression Narrow)> Conversions = new([
        Conversion<float>(value => new Vector4(value), numbers => numbers.X),
        Conversion<int>(value => new Vector4(value), numbers => (int)MathF.Round(numbers.X)),
        Conversion<bool>(value => new Vector4(value ? 1 : 0), numbers => numbers.X >= 0.5f),
        Conversion<Vector2>(value => value.AsVector4(), numbers => numbers.AsVector2()),
        Conversion<Vector3>(value => value.AsVector4(), numbers => numbers.AsVector3()),
        Conversion<Color>(c => new Vector4(c.R, c.G, c.B, c.A), n => new Color(n.X, n.Y, n.Z, n.W)),
    ]);

    /// <summary>Null unless the type has a writable number, flag, vector or colour of that name, in any case.</summary>
    public static MemberAccess? Find(Type type, string name) =>
        Known.GetOrAdd((type, name), static key => Compile(key.Item1, key.Item2));

    private static MemberAccess? Compile(Type type, string name)
    {
        // A property comes before a field of the same name, since its setter may have work to do.
        var member =
            (MemberInfo?)(type.GetProperty(name, AnyMember) is { CanWrite: true } property ? property : null)
            ?? (type.GetField(name, AnyMember) is { IsInitOnly: false } field ? field : null);
        if (member is null)
            return null;

        var target = Expression.Parameter(typeof(object));
        var numbers = Expression.Parameter(typeof(Vector4));
        var access = Expression.MakeMemberAccess(Expression.Convert(target, type), member);
        if (!Conversions.TryGetValue(access.Type, out var conversion))
            return null;

        var assignment = Expression.Assign(access, Expression.Invoke(conversion.Narrow, numbers));
        return new MemberAccess(
            Expression.Lambda<Func<object, Vector4>>(Expression.Invoke(conversion.Widen, access), target).Compile(),
            Expression.Lambda<Action<object, Vector4>>(assignment, target, numbers).Compile()
        );
    }

    private static KeyValuePair<Type, (LambdaExpression, LambdaExpression)> Conversion<T>(
        Expression<Func<T, Vector4>> widen,
        Expression<Func<Vector4, T>> narrow
    ) => new(typeof(T), (widen, narrow));
}
