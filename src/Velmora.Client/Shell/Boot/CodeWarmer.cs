using System.Reflection;
using System.Runtime.CompilerServices;

namespace Velmora.Client.Shell.Boot;

/// <summary>
/// Compiles the game's own methods once, on a thread of low priority, so that the first opening of a screen does not
/// wait for the compiler on the main thread. Generic code made for particular types is still compiled at its first call.
/// </summary>
public static class CodeWarmer
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic;

    private static int s_started;

    /// <summary>Only the first call in a process does anything: compiled code outlives the runtime that asked for it.</summary>
    public static void Start(params Assembly[] assemblies)
    {
        if (Interlocked.Exchange(ref s_started, 1) == 1)
            return;

        var thread = new Thread(() => Compile(assemblies))
        {
            IsBackground = true,
            Priority = ThreadPriority.Lowest,
            Name = "Code warmer",
        };
        thread.Start();
    }

    private static void Compile(Assembly[] assemblies)
    {
        foreach (var type in assemblies.SelectMany(assembly => assembly.GetTypes()))
        {
            if (type.ContainsGenericParameters)
                continue;
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
                    continue;
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
                catch (Exception error)
                    when (error is ArgumentException or TypeLoadException or BadImageFormatException)
                {
                    // A method that cannot be compiled ahead is compiled when it is called, as without this class.
                }
            }
        }
    }
}
