using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Reflection.Emit;
using Velmora.Engine.Maths;

namespace Velmora.Engine.Animation;

/// <summary>Reads and writes a component's member as four numbers. Compiled, because reflection would box each frame.</summary>
internal sealed record MemberAccess(Func<object, Vector4> Get, Action<object, Vector4> Set)
{
    private const BindingFlags AnyMember =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.IgnoreCase;

    private static readonly ConcurrentDictionary<(Type, string), MemberAccess?> Known = new();

    // Emitted straight round these, rather than built as expression trees: the tree compiler cost a popup's first
    // opening milliseconds for each member that its animations drive.
    private static readonly Dictionary<Type, (MethodInfo Widen, MethodInfo Narrow)> Conversions = new([
        Conversion<float>(WidenSingle, NarrowSingle),
        Conversion<int>(WidenInt, NarrowInt),
        Conversion<bool>(WidenBool, NarrowBool),
        Conversion<Vector2>(WidenVector2, NarrowVector2),
        Conversion<Vector3>(WidenVector3, NarrowVector3),
        Conversion<Color>(WidenColor, NarrowColor),
    ]);

    /// <summary>Null unless the type has a writable number, flag, vector or colour of that name, in any case.</summary>
    public static MemberAccess? Find(Type type, string name) =>
        Known.GetOrAdd((type, name), static key => Compile(key.Item1, key.Item2));

    private static MemberAccess? Compile(Type type, string name)
    {
        // What is animated is a component or a widget; a value held in a box could not be changed in place anyway.
        if (type.IsValueType)
            return null;

        // A property comes before a field of the same name, since its setter may have work to do.
        var property = type.GetProperty(name, AnyMember) is { CanWrite: true } writable ? writable : null;
        var field = property is null && type.GetField(name, AnyMember) is { IsInitOnly: false } open ? open : null;
        if (property is null && field is null)
            return null;
        if (!Conversions.TryGetValue(property?.PropertyType ?? field!.FieldType, out var conversion))
            return null;

        var get = new DynamicMethod("Get", typeof(Vector4), [typeof(object)], restrictedSkipVisibility: true);
        var code = get.GetILGenerator();
        code.Emit(OpCodes.Ldarg_0);
        code.Emit(OpCodes.Castclass, type);
        if (property is not null)
            code.Emit(OpCodes.Callvirt, property.GetMethod!);
        else
            code.Emit(OpCodes.Ldfld, field!);
        code.Emit(OpCodes.Call, conversion.Widen);
        code.Emit(OpCodes.Ret);

        var set = new DynamicMethod("Set", null, [typeof(object), typeof(Vector4)], restrictedSkipVisibility: true);
        code = set.GetILGenerator();
        code.Emit(OpCodes.Ldarg_0);
        code.Emit(OpCodes.Castclass, type);
        code.Emit(OpCodes.Ldarg_1);
        code.Emit(OpCodes.Call, conversion.Narrow);
        if (property is not null)
            code.Emit(OpCodes.Callvirt, property.SetMethod!);
        else
            code.Emit(OpCodes.Stfld, field!);
        code.Emit(OpCodes.Ret);

        return new MemberAccess(
            get.CreateDelegate<Func<object, Vector4>>(),
            set.CreateDelegate<Action<object, Vector4>>()
        );
    }

    // Static methods, which the emitted code calls without a target.
    private static KeyValuePair<Type, (MethodInfo, MethodInfo)> Conversion<T>(
        Func<T, Vector4> widen,
        Func<Vector4, T> narrow
    ) => new(typeof(T), (widen.Method, narrow.Method));

    private static Vector4 WidenSingle(float value) => new(value);

    private static float NarrowSingle(Vector4 numbers) => numbers.X;

    private static Vector4 WidenInt(int value) => new(value);

    private static int NarrowInt(Vector4 numbers) => (int)MathF.Round(numbers.X);

    private static Vector4 WidenBool(bool value) => new(value ? 1 : 0);

    private static bool NarrowBool(Vector4 numbers) => numbers.X >= 0.5f;

    private static Vector4 WidenVector2(Vector2 value) => value.AsVector4();

    private static Vector2 NarrowVector2(Vector4 numbers) => numbers.AsVector2();

    private static Vector4 WidenVector3(Vector3 value) => value.AsVector4();

    private static Vector3 NarrowVector3(Vector4 numbers) => numbers.AsVector3();

    private static Vector4 WidenColor(Color c) => new(c.R, c.G, c.B, c.A);

    private static Color NarrowColor(Vector4 n) => new(n.X, n.Y, n.Z, n.W);
}
