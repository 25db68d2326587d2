using Velmora.Engine.Scenes;

namespace Velmora.Engine.Templates;

/// <summary>Finds the nodes of a template that its fields name.</summary>
/// <param name="files">The file that introduced each node. A file means its own nodes before a nested template's.</param>
internal sealed class NodeFinder(IReadOnlyDictionary<Node, string> files)
{
    /// <summary>
    /// The node or component of a name or path, looked for below the owner and then below each of its ancestors.
    /// Null when no node has that name, which leaves it to be the address of another template.
    /// </summary>
    public object? Find(Node owner, Type type, DataNode name)
    {
        var named = Named(owner, name.AsText()).ToList();
        if (named.Count == 0)
            return null;
        return named.Select(group => Best(group, type, name.Location)).FirstOrDefault(found => found is not null)
            ?? throw name.Fault($"'{name}' has no {type.Name}");
    }

    /// <summary>What <c>Parent/*</c> or <c>Parent/Prefix*</c> stands for: the matching children, in order.</summary>
    public IEnumerable<object> FindAll(Node owner, Type type, DataNode pattern)
    {
        var text = pattern.AsText();
        var slash = text.LastIndexOf('/');
        var parent = slash < 0 ? owner : Find(owner, typeof(Node), new DataScalar(pattern.Location, text[..slash]));
        var prefix = text[(slash + 1)..^1];
        var found = (parent as Node)
            ?.Children.Where(child => child.Name.StartsWith(prefix, StringComparison.Ordinal))
            .Select(child => Part(child, type))
            .OfType<object>()
            .ToList();
        return found is { Count: > 0 } ? found : throw pattern.Fault($"no {type.Name} matches '{text}'");
    }

    /// <summary>
    /// What a field that was not written binds to: the descendant of its name, or else, when it is required, the
    /// owner's own component of its type.
    /// </summary>
    public object? Bind(Node owner, DataMember member, SourceLocation location)
    {
        var named = Descendants(owner).Where(node => node.Name.Equals(member.Key, StringComparison.OrdinalIgnoreCase));
        return Best(named, member.Type, location)
            ?? (member.IsRequired && member.Type != typeof(Node) ? Part(owner, member.Type) : null);
    }

    private static IEnumerable<List<Node>> Named(Node owner, string path)
    {
        var steps = path.Split('/');
        if (steps[0] is "." or "..")
        {
            if (Follow(owner, steps) is { } relative)
                yield return [relative];
            yield break;
        }
        for (var scope = owner; scope is not null; scope = scope.Parent)
        {
            var starts = Descendants(scope).Where(node => node.Name == steps[0]);
            if (starts.Select(start => Follow(start, steps[1..])).OfType<Node>().ToList() is { Count: > 0 } found)
                yield return found;
        }
    }

    private static Node? Follow(Node? node, string[] steps)
    {
        foreach (var step in steps)
        {
            node = step switch
            {
                "." => node,
                ".." => node?.Parent,
                _ => node?.Children.FirstOrDefault(child => child.Name == step),
            };
        }
        return node;
    }

    private object? Best(IEnumerable<Node> candidates, Type type, SourceLocation use)
    {
        // The file's own nodes before a nested template's, then the shallowest: those that tie are ambiguous.
        List<Node>? best = null;
        var (bestIsForeign, bestDepth) = (false, 0);
        foreach (var node in candidates)
        {
            if (Part(node, type) is null)
                continue;
            var isForeign = files.GetValueOrDefault(node, use.File) != use.File;
            var depth = Depth(node);
            var order =
                best is null ? -1
                : isForeign != bestIsForeign ? (isForeign ? 1 : -1)
                : depth.CompareTo(bestDepth);
            if (order < 0)
                (best, bestIsForeign, bestDepth) = ([node], isForeign, depth);
            else if (order == 0)
                best!.Add(node);
        }
        return best switch
        {
            null => null,
            [var only] => Part(only, type),
            _ => throw new ContentException(
                use,
                $"write the path, as it may be {string.Join(" or ", best.Select(n => $"{n.Parent!.Name}/{n.Name}"))}"
            ),
        };
    }

    private static object? Part(Node node, Type type) =>
        type == typeof(Node) ? node : node.Components.FirstOrDefault(type.IsInstanceOfType);

    private static int Depth(Node node) => node.Parent is { } parent ? Depth(parent) + 1 : 0;

    private static List<Node> Descendants(Node root)
    {
        var nodes = new List<Node>(root.Children);
        for (var i = 0; i < nodes.Count; i++)
            nodes.AddRange(nodes[i].Children);
        return nodes;
    }
}
