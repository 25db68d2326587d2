namespace Velmora.Engine.Scenes;

/// <summary>Searches over everything that is loaded, including the nodes that are kept across scenes.</summary>
public static class Scene
{
    public static IReadOnlyList<Node> Roots => Runtime.Current.Graph.Roots;

    public static IEnumerable<Node> AllNodes(bool includeInactive = false) =>
        Roots
            .Where(root => includeInactive || root.ActiveSelf)
            .SelectMany(root => root.SelfAndDescendants(includeInactive));

    /// <summary>The first active node with a name, or at a path such as "Level/Cats" that may begin at any depth.</summary>
    public static Node? Find(string path)
    {
        var slash = path.IndexOf('/');
        if (slash < 0)
            return AllNodes().FirstOrDefault(node => node.Name == path);

        var first = path[..slash];
        return AllNodes()
            .Where(node => node.Name == first)
            .Select(node => node.Find(path.AsSpan(slash + 1)))
            .FirstOrDefault(node => node is not null && IsSwitchedOn(node));
    }

    public static Node? FindWithTag(string tag) => AllNodes().FirstOrDefault(node => node.Tag == tag);

    public static T? FindComponent<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in Runtime.Current.Graph.Roots)
        {
            if ((includeInactive || root.ActiveSelf) && root.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public static List<T> FindComponents<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var root in Runtime.Current.Graph.Roots)
        {
            if (includeInactive || root.ActiveSelf)
                root.CollectComponents(found, includeInactive);
        }
        return found;
    }

    // Not ActiveInHierarchy: services look for scene objects while the scene is still being injected.
    private static bool IsSwitchedOn(Node? node) => node is null || (node.ActiveSelf && IsSwitchedOn(node.Parent));
}
