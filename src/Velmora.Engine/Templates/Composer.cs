/*
 * Works on an ordered list of layers in which a later layer overrides an earlier one. Compose
 * fills the list through AddWithBases, which puts bases ahead of the file that names them, and
 * AddVariants then inserts the chosen variants. An address that is no template has its layers
 * merged as plain maps. A template goes to ComposeNode, which gathers node keys, components and
 * children, and ComposeChild repeats the whole sequence for each child with a scope of its own.
 * The scope and these methods share one list, so layers must be added to it in place.
 */
using Velmora.Engine.Assets;

namespace Velmora.Engine.Templates;

/// <summary>
/// Flattens a content file: applies its bases, variants, parameters and overrides, so that what is left reads without
/// any other file. This happens when content is packed.
/// </summary>
/// <param name="findDocument">The parsed file at an address, or null when there is none.</param>
internal sealed class Composer(Func<string, DataNode?> findDocument, DataMap theme)
{
    private const string Remove = "remove";

    /// <summary>
    /// These keys steer the composition and are left out of the result, in plain files and in nodes
    /// alike.
    /// </summary>
    private static readonly string[] FileKeys = ["base", "params", "variants", "abstract"];
    /// <summary>
    /// For these keys the last layer's value replaces the earlier one whole, whereas component
    /// values are merged.
    /// </summary>
    private static readonly string[] NodeKeys = ["active", "tag", "layer", "position", "rotation", "scale"];

    /// <summary>The addresses of the files that served as bases.</summary>
    public HashSet<string> Bases { get; } = [];

    public DataNode Compose(string address, DataNode document)
    {
        var isTemplate = Addresses.IsTemplate(address);
        var layers = new List<Layer>();
        // In a tree, "$radius" is one of its own variables, whatever the theme calls by that name.
        var constants = Path.GetExtension(address) == Addresses.Tree ? new DataMap(theme.Location, []) : theme;
        // The scope receives the list while it is still empty; the layers come in below, before
        // variants are chosen or fields expanded.
        var scope = new ParameterScope(layers, constants, keepsUnknown: !isTemplate);
        // A list or a scalar has no keys, hence no bases or variants to apply: expanding it is all
        // there is to do.
        if (!isTemplate && document is not DataMap)
            return scope.Expand(document);

        var suffix = isTemplate ? Addresses.Template : Path.GetExtension(address);
        AddWithBases(new Layer(document.AsMap(), scope) { Files = [address] }, layers, scope, suffix);
        AddVariants(layers, scope);
        if (isTemplate)
            return ComposeNode(layers, scope);

        DataNode? merged = null;
        foreach (var layer in layers)
        {
            // An entry named after a declared parameter is an argument for that parameter, so it
            // must not turn up as a field of the result.
            var fields = layer.Data.Where(entry => !FileKeys.Contains(entry.Key) && !scope.Declares(entry.Key));
            merged = DataMerge.Merge(merged, scope.Expand(new DataMap(layer.Data.Location, [.. fields])));
        }
        // Not null, because AddWithBases adds at least the layer of the file itself.
        return merged!;
    }

    /// <summary>
    /// Goes depth first: if A has the bases B and C, and B has the base D, the order becomes D, B,
    /// C, A. A therefore overrides them all, and C overrides B.
    /// </summary>
    private void AddWithBases(Layer layer, List<Layer> layers, ParameterScope scope, string suffix)
    {
        // The name of a base is expanded in the scope of the layer that wrote it. For a child that
        // is the enclosing file's scope, while the base's own document is read with the scope
        // passed in.
        var bases = layer.Data["base"] is { } written ? layer.Scope.Expand(written) : null;
        // One name and a list of names are both accepted; a missing or null base yields no rounds.
        foreach (var name in bases as DataList ?? (IEnumerable<DataNode>)(bases is { IsNull: false } ? [bases] : []))
        {
            var address = Addresses.IsTemplate(name.AsText())
                ? name.AsText()
                : Addresses.WithSuffix(name.AsText(), suffix);
            // Files holds only the chain that led here, so two bases may share a third, which is
            // then added twice; only a file that leads back to itself is refused.
            if (layer.Files.Contains(address))
                throw name.Fault($"base: a cycle, {string.Join(" > ", layer.Files.Reverse())} > {address}");
            var document = findDocument(address) ?? throw name.Fault($"base: there is no '{address}'");
            Bases.Add(address);
            AddWithBases(
                new Layer(document.AsMap(), scope) { Files = layer.Files.Push(address) },
                layers,
                scope,
                suffix
            );
        }
        layers.Add(layer);
    }

    private static void AddVariants(List<Layer> layers, ParameterScope scope)
    {
        // The count is read again on each round, so an inserted variant is visited in its turn and
        // may hold variants too.
        for (var i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            // Variants go directly behind their own layer, in the order of their groups. They
            // override that layer but still give way to the files derived from it.
            var next = i + 1;
            foreach (var group in layer.Data["variants"]?.AsMap().ToList() ?? [])
            {
                var choice =
                    scope.ValueOf(group.Key) ?? throw group.Fault($"variants: '{group.Key}' is not a parameter");
                if (group.Value.AsMap()[choice.AsText()]?.AsMap() is { } variant)
                {
                    if (variant["base"] is { } misplaced)
                        throw misplaced.Fault("base: a variant cannot change the base of its own node");
                    layers.Insert(next++, layer with { Data = variant });
                }
                else if (choice.AsText() is not ("" or "true" or "false"))
                {
                    // A layer need not cover the choice itself, as long as some layer offers it.
                    // Empty, true and false pass without any match, so a switch can describe just
                    // one of its two states.
                    var offered = layers.SelectMany(l =>
                        l.Data["variants"]?.AsMap()[group.Key]?.AsMap().ToList() ?? []
                    );
                    var names = offered.Select(entry => entry.Key).ToList();
                    if (!names.Contains(choice.AsText()))
                        throw choice.Fault($"{group.Key}: '{choice}' is not one of {string.Join(", ", names)}");
                }
            }
        }
    }

    private DataMap ComposeNode(List<Layer> layers, ParameterScope scope)
    {
        var keys = new OrderedDictionary<string, DataEntry>();
        var components = new OrderedDictionary<string, DataEntry>();
        var children = new List<Child>();
        foreach (var layer in layers)
        {
            foreach (var entry in layer.Data)
            {
                // The place among the siblings was already settled by AddToChild when the parent
                // was composed, so "before" and "after" have no further use here.
                if (FileKeys.Contains(entry.Key) || entry.Key is "before" or "after" || scope.Declares(entry.Key))
                    continue;
                if (entry.Key == "children")
                    AddChildren(children, entry.Value, layer);
                else if (layer.Scope.Expand(entry) is { } expanded)
                    AddKey(keys, components, expanded);
            }
        }

        var location = layers[^1].Data.Location;
        // This query runs only when the map below is built. By then every layer has added its
        // overrides, and no child is composed from half its layers.
        var composed = children.Select(child => new DataEntry(child.Name, ComposeChild(child), child.Location));
        return new DataMap(
            location,
            [
                .. keys.Values,
                new DataEntry("components", new DataMap(location, [.. components.Values]), location),
                new DataEntry("children", new DataMap(location, [.. composed]), location),
            ]
        );
    }

    private static void AddKey(
        OrderedDictionary<string, DataEntry> keys,
        OrderedDictionary<string, DataEntry> components,
        DataEntry entry
    )
    {
        // Assigning to a key that is present keeps its position, so the order is that of first
        // appearance, not of the last override.
        if (NodeKeys.Contains(entry.Key))
            keys[entry.Key] = entry;
        else if (ContentTypes.ComponentOfNodeKey(entry.Key) is { } component)
            AddComponent(components, entry with { Key = component.Name });
        else if (entry.Key != "components")
            throw entry.Fault($"'{entry.Key}' is neither a key of a node nor a parameter of its base");
        else
        {
            foreach (var item in entry.Value.AsMap())
                AddComponent(components, item);
        }
    }

    private static void AddComponent(OrderedDictionary<string, DataEntry> components, DataEntry entry)
    {
        // A removal also drops what was inherited: if a later layer names the component again, it
        // starts afresh at the end.
        if (entry.Value is DataScalar { Text: Remove })
        {
            if (!components.Remove(entry.Key))
                throw entry.Fault($"there is no inherited {entry.Key} to remove");
            return;
        }

        var fields = entry.Value.IsNull ? entry.Value.AsMap() : entry.Value;
        // A bare value stands for the component's main member: with a main member "size", a value
        // of 5 is read as a map with size 5.
        if (fields is not DataMap && DataMembers.Of(ContentTypes.Component(entry)).Main is { } main)
            fields = new DataMap(fields.Location, [new DataEntry(main.Key, fields, fields.Location)]);
        var inherited = components.GetValueOrDefault(entry.Key);
        // The key and location of the first mention stay; only the value is merged, with the newer
        // fields on top.
        components[entry.Key] = (inherited ?? entry) with { Value = DataMerge.Merge(inherited?.Value, fields) };
    }

    private static void AddChildren(List<Child> children, DataNode written, Layer layer)
    {
        foreach (var entry in Shallow(written, layer).AsMap())
        {
            // Parameters in the name are filled in before the search for a slash, so a parameter's
            // value can itself contribute a path.
            var name = layer.Scope.ExpandKey(entry);
            var value = Shallow(entry.Value, layer);
            var slash = name.IndexOf('/');
            if (slash > 0)
            {
                // The rest of the path becomes an override of its first step. A leading slash marks it as inherited.
                var rest = name[(slash + 1)..];
                // "Body/Arm" without a base becomes "/Arm" under Body, which must exist there.
                // With a base it becomes "Arm", which may be new. "Body/Arm/Hand" becomes
                // "Arm/Hand" and is split again when Body is composed.
                var isLeaf = !rest.Contains('/') && (value as DataMap)?["base"] is null;
                var inner = new DataMap(entry.Location, [entry with { Key = isLeaf ? "/" + rest : rest }]);
                var outer = new DataMap(entry.Location, [new DataEntry("children", inner, entry.Location)]);
                Inherited(children, name[..slash], entry).Layers.Add(layer with { Data = outer });
            }
            else if (value is DataScalar { Text: Remove })
                children.Remove(Inherited(children, name.TrimStart('/'), entry));
            else
            {
                // A leading slash demands an inherited child; a bare name extends the child of
                // that name or else creates one.
                var child = slash == 0 ? Inherited(children, name[1..], entry) : children.Find(c => c.Name == name);
                if (child is null)
                    children.Add(child = new Child(name, entry.Location, []));
                AddToChild(children, child, layer with { Data = value.AsMap() }, entry);
            }
        }
    }

    private static void AddToChild(List<Child> children, Child child, Layer layer, DataEntry entry)
    {
        if (layer.Data["params"] is { } misplaced)
            throw misplaced.Fault("params: parameters are declared at the top of a file");
        // Overrides that were written for one base would not fit another.
        if (layer.Data["base"] is not null && child.Layers.Exists(earlier => earlier.Data["base"] is not null))
            child.Layers.Clear();
        child.Layers.Add(layer);

        if ((layer.Data["before"] ?? layer.Data["after"]) is not { } neighbour)
            return;
        // Taken out first, so that the index counts the list without it. In A, B, C, placing A
        // after C leaves B, C, finds index 1 and inserts at 2, giving B, C, A.
        children.Remove(child);
        var index = children.IndexOf(Inherited(children, layer.Scope.Expand(neighbour).AsText(), entry));
        children.Insert(layer.Data["before"] is null ? index + 1 : index, child);
    }

    private DataMap ComposeChild(Child child)
    {
        var layers = new List<Layer>();
        // The new scope keeps the parameters of the child's bases apart from those of the
        // enclosing file, whose layers still carry the scope they were written in.
        var scope = new ParameterScope(layers, theme, keepsUnknown: false);
        foreach (var layer in child.Layers)
            AddWithBases(layer, layers, scope, Addresses.Template);
        AddVariants(layers, scope);
        return ComposeNode(layers, scope);
    }

    // Maps stay as they are, because a nested base has to see them before their names are replaced.
    private static DataNode Shallow(DataNode value, Layer layer) =>
        value is DataScalar ? layer.Scope.Expand(value) : value;

    private static Child Inherited(List<Child> children, string name, DataEntry use) =>
        children.Find(child => child.Name == name)
        ?? throw use.Fault($"there is no child '{name}' here, only: {string.Join(", ", children.Select(c => c.Name))}");

    private sealed record Child(string Name, SourceLocation Location, List<Layer> Layers);
}
