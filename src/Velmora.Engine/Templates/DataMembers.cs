using System.Collections.Concurrent;
using System.Reflection;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Templates;

/// <summary>The members of one class that content can set, looked up once.</summary>
internal sealed class DataMembers
{
    private static readonly ConcurrentDictionary<Type, DataMembers> Known = new();

    // Every field of every component of a template is looked up here, so a search through the list adds up.
    private readonly Dictionary<string, DataMember> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, DataMember> _byKey = new(StringComparer.OrdinalIgnoreCase);

    private DataMembers(Type type)
    {
        var members = TemplateFields.Of(type).Select(field => field.Member);
        // Copies take over template fields only, so other members are offered only where nothing is copied.
        if (
            !type.IsAssignableTo(typeof(Component))
            && type.GetCustomAttribute<TemplateDataAttribute>() is not { Shared: false }
        )
            members = members.UnionBy(
                type.GetProperties(BindingFlags.Instance | BindingFlags.Public)
                    .Concat<MemberInfo>(type.GetFields(BindingFlags.Instance | BindingFlags.Public))
                    .Where(IsSettable),
                member => member.Name
            );
        var nullability = new NullabilityInfoContext();
        All = [.. members.Select(member => new DataMember(member, nullability))];
        Main = All.LastOrDefault(member => member.IsMain);
        foreach (var member in All)
        {
            _byName.TryAdd(member.Name, member);
            _byKey.TryAdd(member.Key, member);
        }
    }

    public IReadOnlyList<DataMember> All { get; }
    public DataMember? Main { get; }

    public static DataMembers Of(Type type) => Known.GetOrAdd(type, static type => new DataMembers(type));

    public DataMember? Find(string key) => _byName.GetValueOrDefault(key) ?? _byKey.GetValueOrDefault(key);

    private static bool IsSettable(MemberInfo member) =>
        member switch
        {
            FieldInfo field => !field.IsInitOnly && !field.IsDefined(typeof(NotFieldAttribute)),
            PropertyInfo property => property is { SetMethod.IsPublic: true, CanRead: true }
                && property.GetIndexParameters() is [],
            _ => false,
        };
}
