/*
 * Works in two passes. The constructor walks the data depth first, creating nodes and components
 * and queueing each component with its entry; ReadFields then fills the queue, when any node that
 * a field may name already exists. Both passes record faults in one list, which only ReadFields
 * throws, so Root must not be relied on until that call has returned.
 */
using System.Numerics;
using Velmora.Engine.Assets;
using Velmora.Engine.Physics;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Templates;

/// <summary>Builds the inert nodes of a template from its flattened data.</summary>
internal sealed class TemplateBuilder
{
    /// <summary>
    /// The NodeFinder holds this same dictionary and sees the entries that Build adds later. The
    /// root has no entry, so the finder treats it as belonging to the file that refers to it.
    /// </summary>
    private readonly Dictionary<Node, string> _files = [];
    /// <summary>
    /// Filled in the order the components are met, which is also the order their fields are read.
    /// </summary>
    private readonly List<(Component Component, DataEntry Data)> _components = [];
    private readonly List<ContentFault> _faults = [];
    private readonly FieldReader _reader;

    /// <summary>Makes every node and component, so that they can be referred to before any field is read.</summary>
    public TemplateBuilder(AssetLibrary library, string address, DataMap data)
    {
        _reader = new FieldReader(library, address, new NodeFinder(_files));
        Root = Node.CreateTemplate(Addresses.NameOf(address));
        Build(Root, data);
    }

    public Node Root { get; }

    /// <exception cref="ContentException">Lists every fault of the template.</exception>
    public void ReadFields()
    {
        foreach (var (component, data) in _components)
        {
            // One reader serves all components, so its owner has to be set anew before each fill.
            _reader.Owner = component.Node;
            // A field that nobody wrote is reported at the component's own line.
            var fields = data.Value is DataMap map ? new DataMap(data.Location, [.. map]) : data.Value;
            Attempt(data, () => _reader.Fill(component, fields));
        }
        if (_faults.Count > 0)
            throw new ContentException(_faults) { NamesField = true };
    }

    private void Build(Node node, DataMap data)
    {
        // A key with an empty value is skipped, leaving the node's default, so a bare "children:"
        // never reaches AsMap. Each other entry gets its own Attempt.
        foreach (var entry in data.Where(entry => !entry.Value.IsNull))
            Attempt(entry, () => Apply(node, entry));
    }

    private void Apply(Node node, DataEntry entry)
    {
        var value = entry.Value;
        switch (entry.Key)
        {
            case "active":
                node.SetActive(_reader.Read<bool>(value));
                break;
            case "tag":
                node.Tag = value.AsText();
                break;
            case "layer":
                node.Layer = (int)_reader.Read<CollisionLayer>(value);
                break;
            case "position":
                node.LocalPosition = PlainValues.ReadVector3(value);
                break;
            case "rotation":
                node.LocalRotation = _reader.Read<Quaternion>(value);
                break;
            case "scale":
                // Two numbers leave z at 1 so that a flat scale does not squash depth to zero: [2,
                // 3] gives (2, 3, 1), while a single 2 gives (2, 2, 2).
                node.LocalScale = PlainValues.ReadVector3(value, z: 1);
                break;
            case "components":
                // Components are only created and queued here; their fields may name nodes that do
                // not exist yet.
                foreach (var component in value.AsMap())
                    Attempt(
                        component,
                        () => _components.Add((node.AddComponent(ContentTypes.Component(component)), component))
                    );
                break;
            case "children":
                foreach (var written in value.AsMap())
                {
                    var child = new Node(ContentTypes.WithoutLabel(written.Key), node);
                    // Taken from the child's own entry, not its parent's, since the flattened data
                    // can mix entries from several files.
                    _files[child] = written.Location.File;
                    Build(child, written.Value.AsMap());
                }
                break;
        }
    }

    private void Attempt(DataEntry entry, Action action) =>
        FieldReader.Attempt(_faults, entry.Key, entry.Location, action);
}
