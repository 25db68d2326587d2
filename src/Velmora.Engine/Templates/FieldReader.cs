/*
 * Converts data nodes to the types that fields declare, using reflection. Populate matches the
 * keys of a map to members and passes each value to the private Read, which picks a conversion by
 * type and comes back to Populate for nested objects. Names of nodes are looked up in the template
 * first, and other references go to the asset library. Faults are gathered per object and thrown
 * together at its end, so one pass reports as many as it can. Owner has to be set before a
 * component is read with a node finder.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using R3;
using Velmora.Engine.Assets;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Templates;

/// <summary>Turns the data of one content file into typed values, and resolves what they refer to.</summary>
public sealed class FieldReader
{
    /// <summary>
    /// DoNotWrapExceptions lets a ContentException thrown below Call reach Note as itself. Wrapped
    /// in a TargetInvocationException, it would lose its separate faults and their locations.
    /// </summary>
    private const BindingFlags Hidden = BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DoNotWrapExceptions;

    // Asked for every value of every template, and the answers never change.
    private static readonly ConcurrentDictionary<Type, bool> ReadsOwnForm = new();
    private static readonly ConcurrentDictionary<(string Method, Type Argument), MethodInfo> Made = new();

    private readonly AssetLibrary _library;
    /// <summary>
    /// Null when there is no template to search, and then names of nodes go straight to the
    /// library. Wherever it is used, Owner is taken to be set.
    /// </summary>
    private readonly NodeFinder? _nodes;

    internal FieldReader(AssetLibrary library, string address, NodeFinder? nodes = null) =>
        (_library, Address, _nodes) = (library, address, nodes);

    /// <summary>The address of the file that is being read.</summary>
    public string Address { get; }

    /// <summary>The node whose component is being read; null outside templates.</summary>
    public Node? Owner { get; internal set; }

    public T Read<T>(DataNode data) => (T)Read(typeof(T), data)!;

    /// <summary>Reads a value that may have been left out.</summary>
    public T Read<T>(DataNode? data, T fallback) => data is null or { IsNull: true } ? fallback : Read<T>(data);

    /// <summary>
    /// With no existing value passed along, objects and collections are created anew.
    /// </summary>
    public object? Read(Type type, DataNode data) => Read(type, data, existing: null);

    /// <summary>Loads an asset that a parser has worked out the address of. It lives as long as this file does.</summary>
    public T Load<T>(string address, DataNode use)
        where T : class => Read<T>(new DataScalar(use.Location, address));

    /// <summary>Sets the members of an object from a map, or its main member from anything else.</summary>
    /// <exception cref="ContentException">Lists every field that is unknown, unreadable or required and unset.</exception>
    public void Populate(object target, DataNode data)
    {
        var type = target.GetType();
        var members = DataMembers.Of(type);
        // A lone value or list is rewritten as a map with the main member as its only key, so one
        // loop serves both forms. The exact member name is used because Find tries that before the
        // looser key.
        var map =
            data is not DataMap && !data.IsNull && members.Main is { } main
                ? new DataMap(data.Location, [new DataEntry(main.Name, data, data.Location)])
                : data.AsMap();

        var faults = new List<ContentFault>();
        var written = new HashSet<DataMember>();
        foreach (var entry in map)
        {
            if (members.Find(entry.Key) is { } member)
            {
                // Marked before the value is read, so that a member whose value fails is not
                // reported a second time as unset.
                written.Add(member);
                // Every field of every template comes through here, so its name is only spelt out for a fault.
                try
                {
                    SetMember(target, member, entry.Value);
                }
                catch (Exception error)
                {
                    Note(faults, $"{type.Name}.{member.Name}", entry.Location, error);
                }
            }
            else
            {
                var known = string.Join(", ", members.All.Select(m => m.Key));
                faults.Add(new(entry.Location, $"{type.Name}.{entry.Key}: no such field (there are: {known})"));
            }
        }
        // Members that content left out matter only if they refer to a node, which may be bound by
        // name, or are required.
        foreach (var member in members.All)
        {
            if (!(member.IsNode || member.IsRequired) || written.Contains(member))
                continue;
            try
            {
                BindUnwritten(target, member, map);
            }
            catch (Exception error)
            {
                Note(faults, $"{type.Name}.{member.Name}", map.Location, error);
            }
        }
        // The messages already start with type and member, and the flag stops Note in an outer
        // Populate from putting its own field in front.
        if (faults.Count > 0)
            throw new ContentException(faults) { NamesField = true };
    }

    /// <summary>Runs one step of reading and notes its failure under the name of the field, so that reading goes on.</summary>
    internal static void Attempt(List<ContentFault> faults, string field, SourceLocation location, Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            Note(faults, field, location, error);
        }
    }

    private static void Note(List<ContentFault> faults, string field, SourceLocation location, Exception error)
    {
        // Content faults keep their own, more precise locations. Other exceptions, such as one
        // thrown by a property setter, know no place in the file and get the one passed in.
        if (error is ContentException content)
        {
            var prefix = content.NamesField ? "" : $"{field}: ";
            faults.AddRange(content.Faults.Select(fault => fault with { Message = prefix + fault.Message }));
        }
        else
            faults.Add(new(location, $"{field}: {error.Message}"));
    }

    /// <summary>Fills an object through its own parser when it has one.</summary>
    internal void Fill(object target, DataNode data)
    {
        if (target is IReadsData custom)
            custom.Read(data, this);
        else
            Populate(target, data);
    }

    /// <summary>The subclass that the data's <c>type</c> chooses, and the data that is left for its fields.</summary>
    internal static (Type Type, DataNode Fields) Choose(Type declared, DataNode data)
    {
        if (data is DataMap map && map["type"] is { } name)
        {
            // In a class that can be created and has a member called type, the key belongs to that
            // member. In a sealed class it stays an ordinary key too, since there is no subclass
            // to choose.
            if (declared.IsAbstract || DataMembers.Of(declared).Find("type") is null && !declared.IsSealed)
                return (ContentTypes.Subclass(declared, name.AsText(), name.Location), map.Without("type"));
        }
        if (!declared.IsAbstract)
            return (declared, data);
        // A single word can stand for a subclass with no fields set: for an abstract Shape, the
        // value Circle means the same as a map with only type: Circle.
        return data is DataScalar
            ? (ContentTypes.Subclass(declared, data.AsText(), data.Location), new DataMap(data.Location, []))
            : throw data.Fault($"'type' must say which {declared.Name} this is");
    }

    private void SetMember(object target, DataMember member, DataNode data)
    {
        if (data.IsNull && member.IsRequired)
            throw data.Fault("is required");
        // A blank for a member that is neither required nor nullable goes on to Read, where a list
        // comes out empty and a number is a fault.
        if (data.IsNull && member.IsNullable)
            member.Set(target, null);
        else
            member.Set(target, Read(member.Type, data, member.Get(target), refill: member.IsReadOnly));
    }

    private void BindUnwritten(object target, DataMember member, DataMap fields)
    {
        // Binding by name is tried for components only. When it finds nothing, a required member
        // may still pass if the object's own code has given it a value.
        if (member.IsNode && target is Component && _nodes?.Bind(Owner!, member, fields.Location) is { } bound)
            member.Set(target, bound);
        else if (member.IsRequired && member.Get(target) is null)
        {
            var hint =
                member.IsNode && Owner is not null
                    ? $", and no {member.Type.Name} below '{Owner.Name}' has that name"
                    : "";
            throw fields.Fault($"is required but not set{hint}");
        }
    }

    /// <summary>
    /// The order of the cases matters, as a type may fit several and the first one wins. The
    /// existing value is what the member holds now; refill says that it must be filled in place
    /// because the member cannot be replaced.
    /// </summary>
    private object? Read(Type type, DataNode data, object? existing, bool refill = false)
    {
        if (type.IsAssignableTo(typeof(DataNode)))
            return type.IsInstanceOfType(data) ? data : throw data.Fault($"expected a {type.Name}");
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return data.IsNull ? null : Read(underlying, data);
        // Asked before the checks for blanks, so a type with its own form decides for itself what
        // a blank means.
        if (ReadsOwnForm.GetOrAdd(type, HasOwnForm))
            return Call(nameof(ReadOwnForm), type, data, this);
        // Answered before the next check, which would turn a blank into a fault for value types.
        if (data.IsNull && type == typeof(AssetReference))
            return default(AssetReference);
        if (data.IsNull && type.IsValueType)
            throw data.Fault("has no value (a # starts a comment: write a colour without it)");
        if (data.IsNull && type == typeof(object))
            return null;
        // A null here means no plain value came of it, and the cases below get their turn.
        if (PlainValues.Read(type, data) is { } plain)
            return plain;
        if (type == typeof(AssetReference))
            return new AssetReference(_library.Mention(data));
        // A node in the template takes precedence over the library, which is asked only when the
        // finder is absent or finds nothing.
        if (type == typeof(Node) || type.IsAssignableTo(typeof(Component)))
            return data.IsNull ? null : _nodes?.Find(Owner!, type, data) ?? _library.Refer(Address, type, data);
        // Only a single value is a reference. An asset written as a map falls through to
        // ReadObject and is built in place.
        if (type.IsAssignableTo(typeof(Asset)) && data is DataScalar)
            return data.IsNull ? null : _library.Refer(Address, type, data);
        // The property object that the member already holds is kept and only its value changes, so
        // subscriptions made to it stay alive.
        if (type.IsReactiveProperty())
            return Call(
                nameof(ReadReactive),
                type.GenericTypeArguments[0],
                existing ?? Activator.CreateInstance(type),
                data,
                this
            );
        // A collection that the member starts with is reused only for a refill, since it might be
        // a shared default. ReadCollection returns null for types that are not collections.
        return ReadCollection(type, data, refill ? existing : null) ?? ReadObject(type, data, existing, refill);
    }

    private object? ReadCollection(Type type, DataNode data, object? target)
    {
        if (type.IsArray)
        {
            var items = ReadItems(type.GetElementType()!, data);
            // The items are boxed in a list of objects, and the copy through ICollection casts
            // each to the element type, which the list's own typed CopyTo could not do for an
            // array of int.
            var array = Array.CreateInstanceFromArrayType(type, items.Count);
            ((ICollection)items).CopyTo(array, 0);
            return array;
        }
        // Collections with their own parser are left to ReadObject, which reaches that parser
        // through Fill.
        if (!type.IsGenericType || !type.IsAssignableTo(typeof(IEnumerable)) || type.IsAssignableTo(typeof(IReadsData)))
            return null;

        var arguments = type.GenericTypeArguments;
        // An interface cannot be created, so a standard class stands in: IReadOnlyList<int> gets a
        // List<int>, and IReadOnlyDictionary<string, int> a Dictionary<string, int>.
        var standard = arguments.Length == 2 ? typeof(Dictionary<,>) : typeof(List<>);
        target ??= Activator.CreateInstance(type.IsInterface ? standard.MakeGenericType(arguments) : type)!;
        if (arguments.Length == 1)
            return Call(nameof(Refill), arguments[0], target, ReadItems(arguments[0], data));

        // A dictionary is filled as a collection of pairs. Each key is read as a scalar of its
        // own, so it need not be a string, and two keys that read as equal make the Add of a
        // Dictionary throw.
        var pair = typeof(KeyValuePair<,>).MakeGenericType(arguments);
        var pairs = data.AsMap()
            .Select(entry =>
                Activator.CreateInstance(
                    pair,
                    Read(arguments[0], new DataScalar(entry.Location, entry.Key)),
                    Read(arguments[1], entry.Value)
                )
            );
        return Call(nameof(Refill), pair, target, pairs.ToList());
    }

    private List<object?> ReadItems(Type type, DataNode data)
    {
        var items = new List<object?>();
        var isNode = type == typeof(Node) || type.IsAssignableTo(typeof(Component));
        // A value outside a list counts as a list of one, and a blank as an empty list. A map is
        // wrapped as well, or the loop would run over its entries.
        foreach (var item in data as DataList ?? (IEnumerable<DataNode>)(data.IsNull ? [] : [data]))
        {
            // A name that ends in * may add any number of nodes, so one item of content can become
            // several or none.
            if (isNode && _nodes is not null && item.AsText().EndsWith('*'))
                items.AddRange(_nodes.FindAll(Owner!, type, item));
            else
                items.Add(Read(type, item));
        }
        return items;
    }

    private object ReadObject(Type declared, DataNode data, object? existing, bool refill)
    {
        var (type, fields) = Choose(declared, data);
        // A list that no main member or parser can take is read as constructor arguments, as in
        // [1, 2] for a type built from two numbers.
        var isListed =
            fields is DataList && DataMembers.Of(type).Main is null && !type.IsAssignableTo(typeof(IReadsData));
        // Reflection lists no parameterless constructor for a struct that does not declare one,
        // yet such a struct can still be created.
        var hasDefault =
            type.IsValueType
            || type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [])
                is not null;
        // A struct without a single writable member, or with no members at all here, can get its
        // values only through a constructor.
        if (isListed || !hasDefault || type.IsValueType && DataMembers.Of(type).All.All(member => member.IsReadOnly))
            return Construct(type, fields);

        // An object that the field starts with may be a shared default, so only a struct or a fixed member is reused.
        var target =
            existing?.GetType() == type && (refill || type.IsValueType)
                ? existing
                : Activator.CreateInstance(type, nonPublic: true)!;
        // A struct is boxed here and filled inside its box, which the caller then stores. If it
        // started as x 1, y 2 and content sets only x to 5, the result is x 5, y 2.
        Fill(target, fields);
        return target;
    }

    private object Construct(Type type, DataNode data)
    {
        // Longest first, so the second search below settles on the constructor with the most
        // parameters.
        var constructors = type.GetConstructors().OrderByDescending(constructor => constructor.GetParameters().Length);
        var list = data as DataList ?? (data is DataScalar ? new DataList(data.Location, [data]) : null);
        // With constructors of 2 and 4 parameters, a list of 2 takes the first and a list of 3 the
        // second, whose last parameter then needs a default. A map has no count to match and takes
        // the longest.
        var constructor =
            constructors.FirstOrDefault(candidate => candidate.GetParameters().Length == list?.Count)
            ?? constructors.FirstOrDefault(candidate => candidate.GetParameters().Length >= (list?.Count ?? 0))
            ?? throw data.Fault($"a {type.Name} cannot be written like this");

        var rest = list is null ? data.AsMap().ToList() : [];
        // All arguments are read before the constructor runs, and each takes its entry out of
        // rest. What remains is set on the finished object, where an unknown key becomes a fault.
        var target = constructor.Invoke(
            BindingFlags.DoNotWrapExceptions,
            null,
            [.. constructor.GetParameters().Select(Argument)],
            null
        );
        if (rest.Count > 0)
            Populate(target, new DataMap(data.Location, rest));
        return target;

        object? Argument(ParameterInfo parameter)
        {
            var entry = rest.Find(entry => entry.Key.Equals(parameter.Name, StringComparison.OrdinalIgnoreCase));
            rest.Remove(entry!);
            // The default is used only where the key or list item is absent. One that is written
            // but blank is still read as a value.
            if ((entry?.Value ?? list?.ElementAtOrDefault(parameter.Position)) is { } value)
                return Read(parameter.ParameterType, value);
            return parameter.HasDefaultValue
                ? parameter.DefaultValue
                : throw data.Fault($"'{parameter.Name}' is missing");
        }
    }

    /// <summary>
    /// The type must implement the interface for itself, as ReadOwnForm demands. A subclass that
    /// merely inherits it from its base does not count.
    /// </summary>
    private static bool HasOwnForm(Type type) =>
        type.GetInterfaces().Any(face => Is(face, typeof(IDataValue<>)) && face.GenericTypeArguments[0] == type);

    private static bool Is(Type type, Type definition) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    /// <summary>
    /// Leads from a type known only at run time to a generic method. Methods are found by name, so
    /// those passed here must stay private, static and without overloads.
    /// </summary>
    private static object? Call(string method, Type argument, params object?[] arguments) =>
        Made.GetOrAdd(
                (method, argument),
                static made => typeof(FieldReader).GetMethod(made.Method, Hidden)!.MakeGenericMethod(made.Argument)
            )
            .Invoke(null, Hidden, null, arguments, null);

    private static T ReadOwnForm<T>(DataNode data, FieldReader reader)
        where T : IDataValue<T> => T.Read(data, reader);

    private static ReactiveProperty<T> ReadReactive<T>(ReactiveProperty<T> property, DataNode data, FieldReader reader)
    {
        // The new value is read in full before it is assigned, so a fault leaves the old one and
        // subscribers see no half-read state.
        property.Value = reader.Read<T>(data);
        return property;
    }

    private static ICollection<T> Refill<T>(ICollection<T> collection, List<object?> items)
    {
        // Callers read all items before they call this, so an item that cannot be read leaves the
        // old contents in place.
        collection.Clear();
        foreach (var item in items)
            collection.Add((T)item!);
        return collection;
    }
}
