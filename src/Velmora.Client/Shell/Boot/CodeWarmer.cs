using System.Reflection;
using System.Runtime.CompilerServices;

namespace Velmora.Client.Shell.Boot;

/// <summary>
/// Compiles the game's own methods once, on a thread of low priority, so that the first opening of a screen does not
/// wait for the compiler on the main thread. Generic code of the game's own classes is compiled for the types that the
/// game makes it for, as far as its classes and fields show them, and so is the library code that the popups make for
/// value types. It also looks up what building and copying templates needs to know of each component class, has the
/// container build its callers of the constructors of the classes that components ask for, and has the JSON library
/// make its readers of the server's answers.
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
    private static int s_collected;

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
    /// <returns>
    /// True for the first call after the work: the memory that its garbage made the collector take is still held.
    /// </returns>
    public static bool WaitUntilDone()
    {
        s_thread?.Join();
        return s_thread is not null && Interlocked.Exchange(ref s_collected, 1) == 0;
    }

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

        LibraryGenerics.Compile(
            ours,
            types.Where(type => type.IsSubclassOf(typeof(BwPopup)) || IsCollected(type) || OpensPopups(type))
        );
        PrepareConstructors(types, ours);
        WireJson.Prepare();
    }

    // The container compiles a caller of a class's constructor when it first makes one, and the popups and what they
    // ask for are mostly made as they first open. Classes are followed from what the components ask for to what their
    // constructors and marked members ask for in turn.
    private static void PrepareConstructors(List<Type> types, HashSet<Assembly> ours)
    {
        var found = new HashSet<Type>();
        var pending = new Queue<Type>();
        foreach (var type in types)
        {
            if (type.IsSubclassOf(typeof(Component)) && !type.ContainsGenericParameters)
                Want(Injected(type));
        }

        while (pending.TryDequeue(out var type))
        {
            try
            {
                Container.PrepareConstructors(type);
            }
            catch (Exception error) when (error is ArgumentException or InvalidOperationException or TypeLoadException)
            {
                // Compiled on its first resolve, as without this class.
            }
            Want(Injected(type));
            Want(
                type.GetConstructors()
                    .SelectMany(constructor => constructor.GetParameters())
                    .Select(parameter => parameter.ParameterType)
            );
        }

        void Want(IEnumerable<Type> asked)
        {
            foreach (var type in asked)
            {
                if (IsConstructible(type, ours) && found.Add(type))
                    pending.Enqueue(type);
            }
        }
    }

    private static bool IsConstructible(Type type, HashSet<Assembly> ours) =>
        type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false }
        && ours.Contains(type.Assembly)
        && !type.IsSubclassOf(typeof(Component))
        && !type.IsSubclassOf(typeof(Delegate))
        && type.GetConstructors().Length > 0;

    // The classes of the members marked to be injected, and of the parameters of the marked methods, bases included.
    private static IEnumerable<Type> Injected(Type type)
    {
        for (var owner = type; owner is not null; owner = owner.BaseType)
        {
            foreach (var member in owner.GetMembers(Declared))
            {
                if (!member.IsDefined(typeof(InjectAttribute), inherit: false))
                    continue;
                switch (member)
                {
                    case FieldInfo field:
                        yield return field.FieldType;
                        break;
                    case PropertyInfo property:
                        yield return property.PropertyType;
                        break;
                    case MethodInfo method:
                        foreach (var parameter in method.GetParameters())
                            yield return parameter.ParameterType;
                        break;
                }
            }
        }
    }

    // What opens a popup runs with it in its first frame: the flows that show one once their data has come.
    private static bool OpensPopups(Type type) =>
        !type.ContainsGenericParameters
        && type.GetFields(Declared)
            .Select(field => field.FieldType)
            .Concat(
                type.GetConstructors(Declared)
                    .SelectMany(constructor => constructor.GetParameters())
                    .Select(parameter => parameter.ParameterType)
            )
            .Any(asked =>
                asked.IsConstructedGenericType && asked.GetGenericTypeDefinition() == typeof(BwPopup<,,>.Loader)
            );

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
