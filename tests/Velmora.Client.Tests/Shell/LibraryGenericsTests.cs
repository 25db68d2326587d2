using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;
using R3;
using Velmora.Client.Shell.Boot;

namespace Velmora.Client.Tests.Shell;

/// <summary>The library code that a class's own code makes for value types is compiled before its first call.</summary>
public sealed class LibraryGenericsTests
{
    [Fact]
    public void Streams_dictionaries_and_comparers_made_for_an_enum_need_no_compiling_when_first_called()
    {
        // Each class uses an enum of its own, so that nothing else in the process has compiled its code before. The
        // first compiles what the library needs whatever the type, as the start screen's streams do in the game.
        Prepare(typeof(Primer));
        Assert.Equal(4, Primer.Use());
        Prepare(typeof(Warmed));
        LibraryGenerics.Compile([typeof(LibraryGenericsTests).Assembly], [typeof(Warmed)]);
        Prepare(typeof(Cold));

        Assert.Equal(0, CompiledDuring(Warmed.Use));
        // Without the walk, the same calls compile a few dozen methods; otherwise the check above proves nothing.
        Assert.True(CompiledDuring(Cold.Use) > 10);
    }

    private static long CompiledDuring(Func<int> use)
    {
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var result = use();
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;
        Assert.Equal(4, result);
        return compiled;
    }

    // The game's own methods come precompiled; here they and their closures are compiled ahead like them.
    private static void Prepare(Type type)
    {
        const BindingFlags All =
            BindingFlags.DeclaredOnly
            | BindingFlags.Instance
            | BindingFlags.Static
            | BindingFlags.Public
            | BindingFlags.NonPublic;
        foreach (var own in type.GetNestedTypes(All).Prepend(type))
        {
            foreach (var method in own.GetMethods(All).Concat<MethodBase>(own.GetConstructors(All)))
            {
                method.MethodHandle.GetFunctionPointer();
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
    }

    private enum WarmMood
    {
        Calm,
        Cross,
    }

    private enum ColdMood
    {
        Calm,
        Cross,
    }

    private enum PrimerMood
    {
        Calm,
        Cross,
    }

    private static class Warmed
    {
        public static int Use()
        {
            var mood = new ReactiveProperty<WarmMood>(WarmMood.Calm);
            var seen = 0;
            using var watch = mood.Where(value => value != WarmMood.Calm).Subscribe(_ => seen++);
            mood.Value = WarmMood.Cross;
            var names = new Dictionary<WarmMood, string> { [WarmMood.Calm] = "calm", [WarmMood.Cross] = "cross" };
            return names.Count + seen + (int)mood.Value;
        }
    }

    private static class Primer
    {
        public static int Use()
        {
            var mood = new ReactiveProperty<PrimerMood>(PrimerMood.Calm);
            var seen = 0;
            using var watch = mood.Where(value => value != PrimerMood.Calm).Subscribe(_ => seen++);
            mood.Value = PrimerMood.Cross;
            var names = new Dictionary<PrimerMood, string> { [PrimerMood.Calm] = "calm", [PrimerMood.Cross] = "cross" };
            return names.Count + seen + (int)mood.Value;
        }
    }

    private static class Cold
    {
        public static int Use()
        {
            var mood = new ReactiveProperty<ColdMood>(ColdMood.Calm);
            var seen = 0;
            using var watch = mood.Where(value => value != ColdMood.Calm).Subscribe(_ => seen++);
            mood.Value = ColdMood.Cross;
            var names = new Dictionary<ColdMood, string> { [ColdMood.Calm] = "calm", [ColdMood.Cross] = "cross" };
            return names.Count + seen + (int)mood.Value;
        }
    }
}
