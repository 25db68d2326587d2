using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Velmora.Client.Shell.Boot;

/// <summary>
/// Compiles the library code that the game's popups make for value types (reactive streams of an enum, of flags and
/// counts, dictionaries keyed by an enum, async state machines), which no precompiled file holds. It follows the calls
/// of the code that it is given (each popup's own, that of the classes that open popups, and the models' that popups
/// list, whose streams are made when a popup first asks for an item), one step into the game's other code, and then
/// every call of the library code made so, as far as the class and method arguments show them. The whole game's would
/// take seconds and many megabytes.
/// </summary>
internal sealed class LibraryGenerics
{
    // How far the walk goes into the game's own code from a popup's: its models and widgets, not the whole game.
    private const int OwnSteps = 1;

    // A guard against a chain of instantiations that never ends; the popups, what opens them and the models make some
    // eight and three quarter thousand bodies of code.
    private const int MostMethods = 10000;

    private const BindingFlags Declared = CodeWarmer.Declared;

    private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value, code => code.OperandType);

    private readonly HashSet<Assembly> _ours;
    private readonly HashSet<MethodBase> _seen = [];
    private readonly HashSet<Type> _madeTypes = [];
    private readonly HashSet<Type> _comparedTypes = [];
    private readonly Queue<(MethodBase Method, int Steps)> _pending = new();
    private readonly HashSet<(Module, int, string)> _compiled = [];
    private int _made;

    private LibraryGenerics(HashSet<Assembly> ours) => _ours = ours;

    /// <summary>Compiles what the code of these classes, and of the classes nested in them, makes for value types.</summary>
    public static void Compile(HashSet<Assembly> ours, IEnumerable<Type> roots)
    {
        var walk = new LibraryGenerics(ours);
        foreach (var root in roots)
        {
            foreach (var type in Nested(root))
            {
                foreach (var method in DeclaredMethods(type))
                    walk.Follow(method, 0);
            }
        }
        walk.Run();
    }

    // With the generic classes that it derives from, made for it, and their closures.
    private static IEnumerable<Type> Nested(Type type) =>
        type.GetNestedTypes(Declared)
            .Where(nested => !nested.ContainsGenericParameters)
            .SelectMany(Nested)
            .Prepend(type)
            .Concat(type.BaseType is { IsConstructedGenericType: true } made ? Nested(made) : []);

    private static IEnumerable<MethodBase> DeclaredMethods(Type type) =>
        type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared));

    /// <summary>Whether the runtime needs code of its own for this instantiation, rather than the shared one.</summary>
    private static bool IsMadeForValues(MethodBase method)
    {
        var owner = method.DeclaringType;
        return (owner is { IsConstructedGenericType: true } && owner.GenericTypeArguments.Any(IsUnshared))
            || (method.IsGenericMethod && method.GetGenericArguments().Any(IsUnshared));
    }

    private static bool IsUnshared(Type argument) =>
        argument.IsValueType
        || (argument.IsConstructedGenericType && argument.GenericTypeArguments.Any(IsUnshared))
        || (argument.IsArray && IsUnshared(argument.GetElementType()!));

    private void Follow(MethodBase method, int steps)
    {
        if (method.ContainsGenericParameters || _made >= MostMethods || method.DeclaringType == typeof(Unsafe))
            return;
        if (IsMadeForValues(method))
            steps = 0;
        else if (!_ours.Contains(method.Module.Assembly) || steps > OwnSteps)
            return;
        if (!_seen.Add(method))
            return;
        _pending.Enqueue((method, steps));
        if (method is ConstructorInfo && steps == 0)
            FollowConstructed(method.DeclaringType!);
    }

    // An object of a class made for value types may be called through its base class or an interface, so the
    // overrides of the class and of its bases are followed: those of the streams' operators, of the game's own
    // classes, of the comparers that dictionaries and reactive properties call, and of the box that keeps an async
    // method's state from its first wait on, which the runtime calls through an interface and whose static callback it
    // makes first. Those of collections and queries serve interfaces that the popups hardly use, and would cost
    // megabytes of code for nothing. The comparers are made through reflection, out of sight of the calls that are followed.
    private void FollowConstructed(Type made)
    {
        for (var type = made; type is { IsConstructedGenericType: true } && _madeTypes.Add(type); type = type.BaseType)
        {
            foreach (var argument in type.GenericTypeArguments)
                FollowComparers(argument);
            var isComparer = type.Name.Contains("Comparer", StringComparison.Ordinal);
            var isAsyncBox = type.Name.StartsWith("AsyncStateMachineBox", StringComparison.Ordinal);
            if (
                !isComparer
                && !isAsyncBox
                && !_ours.Contains(type.Assembly)
                && type.Assembly != typeof(Observable).Assembly
            )
                continue;
            if (isAsyncBox)
                RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            foreach (var member in DeclaredMethods(type))
            {
                if (
                    member.IsVirtual
                    && IsMadeForValues(member)
                    && (!isComparer || member.Name is nameof(Equals) or nameof(GetHashCode))
                )
                    Follow(member, 0);
            }
        }
    }

    private void FollowComparers(Type argument)
    {
        if (!argument.IsValueType || argument.IsPrimitive || !_comparedTypes.Add(argument))
            return;
        try
        {
            var comparer = typeof(EqualityComparer<>)
                .MakeGenericType(argument)
                .GetProperty(nameof(EqualityComparer<>.Default))!
                .GetValue(null)!;
            FollowConstructed(comparer.GetType());
        }
        catch (Exception error) when (error is ArgumentException or TypeLoadException or TargetInvocationException)
        {
            // A type that cannot be compared so: its dictionaries and properties are compiled when they are used.
        }
    }

    private void Run()
    {
        while (_pending.TryDequeue(out var next))
        {
            if (IsMadeForValues(next.Method))
                Prepare(next.Method);
            FollowCalls(next.Method, next.Steps + 1);
        }
    }

    // Instantiations that differ only in classes share one body of code, so the guard counts each body once; preparing
    // the others still loads their types, which the first opening of a popup would otherwise do.
    private static (Module, int, string) SharedCode(MethodBase method, Type[] instantiation) =>
        (
            method.Module,
            method.MetadataToken,
            string.Join(",", instantiation.Select(type => IsUnshared(type) ? type.AssemblyQualifiedName : "class"))
        );

    private void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.GetMethodBody() is null)
            return;
        try
        {
            var owner = method.DeclaringType!;
            Type[] instantiation =
            [
                .. owner.IsConstructedGenericType ? owner.GenericTypeArguments : [],
                .. method.IsGenericMethod ? method.GetGenericArguments() : [],
            ];
            // Without an entry point of its own, a method made just now would be passed over by the runtime.
            method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. instantiation.Select(type => type.TypeHandle)]);
            if (_compiled.Add(SharedCode(method, instantiation)))
                _made++;
        }
        catch (Exception error) when (IsUnresolvable(error))
        {
            // Compiled when it is called, as without this class.
        }
    }

    // The methods that the code calls or makes delegates of, with the class's and the method's own type arguments
    // filled in.
    private void FollowCalls(MethodBase method, int steps)
    {
        var code = method.GetMethodBody()?.GetILAsByteArray();
        if (code is null)
            return;
        var owner = method.DeclaringType;
        var typeArguments = owner is { IsConstructedGenericType: true } ? owner.GenericTypeArguments : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < code.Length; )
        {
            short value = code[at];
            if (value == 0xFE && at + 1 < code.Length)
                value = (short)(0xFE00 | code[++at]);
            at++;
            if (!Operands.TryGetValue(value, out var operand))
                return;
            if (operand == OperandType.InlineMethod)
            {
                try
                {
                    if (
                        method.Module.ResolveMethod(BitConverter.ToInt32(code, at), typeArguments, methodArguments) is
                        { } callee
                    )
                        Follow(callee, steps);
                }
                catch (Exception error) when (IsUnresolvable(error))
                {
                    // Not loadable here: compiled when it is called.
                }
            }
            at += OperandSize(operand, code, at);
        }
    }

    // What library code that is never called may refer to: members and files that this build of the game leaves out.
    private static bool IsUnresolvable(Exception error) =>
        error
            is ArgumentException
                or TypeLoadException
                or BadImageFormatException
                or FileNotFoundException
                or FileLoadException
                or NotSupportedException
                or MemberAccessException;

    private static int OperandSize(OperandType operand, byte[] code, int at) =>
        operand switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(code, at)),
            _ => 4,
        };
}
