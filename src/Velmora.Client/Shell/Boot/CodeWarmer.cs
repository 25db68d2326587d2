using System.Reflection;
using System.Runtime.CompilerServices;

namespace Velmora.Client.Shell.Boot;

/// <summary>
/// Compiles the game's own methods once, on a thread of low priority, so that the first opening of a screen does not
/// wait for the compiler on the main thread. Generic code of the game's own classes is compiled for the types that the
/// game makes it for, as far as its classes and fields show them, and so is the library code that the popups make for
/// value types. It also looks up what building and copying templates needs to know of each component class, and has the
/// JSON library make its readers of the server's answers.
/// </summary>
public static class CodeWarmer
{
    internal const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic;

    private static int s_started;
    private static Thread? s_thread;

    /// <summary>Only the first call in a process does anything: compiled code outlives the runtime that asked for it.</summary>
    public static void Start(params Assembly[] assemblies)
    {
        if (Interlocked.Exchange(ref s_started, 1) == 1)
            return;

        s_thread = new Thread(() => Compile(assemblies))
        {
            IsBackground = true,
            Priority = ThreadPriority.Lowest,
            Name = "Code warmer",
        };
        s_thread.Start();
    }

    /// <summary>
    /// Blocks until the work has finished, or returns at once when there is none. For the first loading screen, which
    /// only a player who hurries past the start screen finds it still at work.
    /// </summary>
    public static void WaitUntilDone() => s_thread?.Join();

    private static void Compile(Assembly[] assemblies)
    {
        var types = assemblies.SelectMany(assembly => assembly.GetTypes()).ToList();
        var ours = assemblies.ToHashSet();

        // Little work, but each component class's share of it would otherwise fall to the first template that holds one.
        // The engine's own components are in nearly every template, so the first screen has already looked them up.
        foreach (var type in typeof(CodeWarmer).Assembly.GetTypes())
        {
            if (type.IsSubclassOf(typeof(Component)))
            {
                try
                {
                    TemplateFields.Prepare(type);
                }
                catch (Exception error) when (error is ArgumentException or TypeLoadException or NotSupportedException)
                {
                    // Reported, if it matters, by the first template that holds one.
                }
            }
        }

        var madeGenerics = new HashSet<Type>();
        foreach (var type in types)
        {
            if (type.ContainsGenericParameters)
                continue;
            CompileMethods(type);
            for (var baseType = type.BaseType; baseType is not null; baseType = baseType.BaseType)
                AddMadeGeneric(baseType, ours, madeGenerics);
            foreach (var field in type.GetFields(Declared))
                AddMadeGeneric(field.FieldType, ours, madeGenerics);
        }

        // The popups, lists and panels of the game derive from generic classes of its own, whose code is made for each
        // kind of item or parameter, together with the closures nested in them.
        foreach (var made in madeGenerics)
            CompileMethods(made);

        LibraryGenerics.Compile(ours, types.Where(type => type.IsSubclassOf(typeof(BwPopup)) || IsCollected(type)));
        WireJson.Prepare();
    }

    // The items of the player's collections, made on demand as a popup lists them, each deriving its own streams.
    private static bool IsCollected(Type type)
    {
        for (var baseType = type.BaseType; baseType is not null; baseType = baseType.BaseType)
        {
            if (
                baseType.IsConstructedGenericType
                && baseType.GetGenericTypeDefinition() == typeof(ModelCollectionItem<>)
            )
                return true;
        }
        return false;
    }

    private static void AddMadeGeneric(Type type, HashSet<Assembly> ours, HashSet<Type> found)
    {
        if (
            !type.IsConstructedGenericType
            || type.ContainsGenericParameters
            || !ours.Contains(type.Assembly)
            || !found.Add(type)
        )
            return;

        var arguments = type.GetGenericArguments();
        foreach (var nested in type.GetGenericTypeDefinition().GetNestedTypes(Declared))
        {
            if (nested.GetGenericArguments().Length != arguments.Length)
                continue;
            try
            {
                AddMadeGeneric(nested.MakeGenericType(arguments), ours, found);
            }
            catch (ArgumentException)
            {
                // Its constraints differ from the outer class's; it is compiled when it is first used.
            }
        }
    }

    private static void CompileMethods(Type type)
    {
        var instantiation = type.IsConstructedGenericType
            ? type.GetGenericArguments().Select(argument => argument.TypeHandle).ToArray()
            : null;
        foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
        {
            if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
                continue;
            try
            {
                // Without an entry point of its own, a method of a made class would be passed over by the runtime.
                method.MethodHandle.GetFunctionPointer();
                RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
            }
            catch (Exception error) when (error is ArgumentException or TypeLoadException or BadImageFormatException)
            {
                // A method that cannot be compiled ahead is compiled when it is called, as without this class.
            }
        }
    }
}
