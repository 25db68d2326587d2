using System.Collections.Concurrent;
using System.Reflection;
using Velmora.Engine.Assets;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Templates;

/// <summary>
/// The classes that content may name. They come from the engine and the assemblies built on it, and a name is only ever
/// matched against the subclasses of what is expected, so a file cannot make the game construct anything else.
/// </summary>
internal static class ContentTypes
{
    private static readonly ConcurrentDictionary<Assembly, Type[]> TypesOf = new();
    private static readonly ConcurrentDictionary<Type, string> Suffixes = new();
    private static readonly Lock Gate = new();
    private static Index? _index;

    static ContentTypes() =>
        AppDomain.CurrentDomain.AssemblyLoad += (_, loaded) =>
        {
            if (IsGame(loaded.LoadedAssembly))
                _index = null;
        };

    private static Index Current
    {
        get
        {
            lock (Gate)
                return _index ??= new Index();
        }
    }

    /// <summary>The component class of a key of <c>components</c>.</summary>
    public static Type Component(DataEntry entry) =>
        Subclass(typeof(Component), WithoutLabel(entry.Key), entry.Location);

    /// <summary>A key without the <c>#label</c> that tells two components of a class, or two namesakes, apart.</summary>
    public static string WithoutLabel(string key) => key.IndexOf('#') is > 0 and var mark ? key[..mark] : key;

    public static Type? ComponentOfNodeKey(string key) => Current.NodeKeys.GetValueOrDefault(key);

    public static Type? AssetOfSuffix(string suffix) => Current.AssetKinds.GetValueOrDefault(suffix);

    /// <summary>The suffix that an address may leave out where an asset of this type is expected.</summary>
    public static string SuffixOf(Type type) => Suffixes.GetOrAdd(type, FindSuffix);

    private static string FindSuffix(Type type)
    {
        if (type == typeof(Node) || type.IsAssignableTo(typeof(Component)))
            return Addresses.Template;
        for (var kind = type; kind is not null; kind = kind.BaseType)
        {
            if (kind.GetCustomAttribute<AssetKindAttribute>() is { } attribute)
                return attribute.Suffix;
        }
        return "";
    }

    public static bool HasSubclass(Type expected, string name) => Current.ByName[name].Any(expected.IsAssignableFrom);

    /// <summary>Finds a subclass by its name, or by the end of its full name where several share one.</summary>
    public static Type Subclass(Type expected, string name, SourceLocation location)
    {
        var index = Current;
        if (index.Chosen.TryGetValue((expected, name), out var known))
            return known;
        var found = index.ByName[name[(name.LastIndexOf('.') + 1)..]].Where(expected.IsAssignableFrom).ToList();
        if (name.Contains('.'))
            found.RemoveAll(type => !FullName(type).EndsWith("." + name, StringComparison.OrdinalIgnoreCase));
        return found.Count switch
        {
            1 => index.Chosen[(expected, name)] = found[0],
            0 => throw new ContentException(location, $"there is no {expected.Name} called '{name}'"),
            _ => throw new ContentException(location, $"'{name}' may be {string.Join(" or ", found.Select(FullName))}"),
        };
    }

    private static string FullName(Type type) => type.FullName!.Replace('+', '.');

    private static bool IsGame(Assembly assembly) =>
        assembly.FullName?.StartsWith("Velmora.", StringComparison.Ordinal) == true
        && (
            assembly == typeof(Node).Assembly
            || assembly.GetReferencedAssemblies().Any(name => name.Name == "Velmora.Engine")
        );

    private sealed class Index
    {
        public Index()
        {
            var types = AppDomain
                .CurrentDomain.GetAssemblies()
                .Where(IsGame)
                .SelectMany(assembly => TypesOf.GetOrAdd(assembly, Constructible))
                .ToList();
            ByName = types.ToLookup(type => type.Name, StringComparer.OrdinalIgnoreCase);
            foreach (var type in types)
            {
                if (type.IsSubclassOf(typeof(Component)) && type.GetCustomAttribute<NodeKeyAttribute>() is { } key)
                    NodeKeys.Add(key.Key, type);
                if (type.IsSubclassOf(typeof(Asset)) && SuffixOf(type) is { Length: > 0 } suffix)
                    AssetKinds.TryAdd(suffix, KindOf(type));
            }
        }

        public ILookup<string, Type> ByName { get; }

        /// <summary>The names already found, as every component of every template is looked up by its name.</summary>
        public ConcurrentDictionary<(Type Expected, string Name), Type> Chosen { get; } = new();
        public Dictionary<string, Type> NodeKeys { get; } = [];
        public Dictionary<string, Type> AssetKinds { get; } = [];

        private static Type KindOf(Type type) =>
            type.IsDefined(typeof(AssetKindAttribute)) ? type : KindOf(type.BaseType!);

        private static Type[] Constructible(Assembly assembly) =>
            [.. assembly.GetTypes().Where(type => type is { IsAbstract: false, ContainsGenericParameters: false })];
    }
}
