/*
 * Shortcuts from a component to its node, and searches for nodes by name. The component helpers
 * pass through OrNull first, so getters answer zero and setters skip when there is nothing to act
 * on. The searches come in two kinds: the one without a comparer looks through the whole branch,
 * while the one with a comparer is a recursion between GetChildrenWithName and
 * SearchChildrenWithName that stops at marked views.
 */
using System.Numerics;
using System.Reflection;

namespace Velmora.Client.Shell.Ui;

/// <summary>Small general operations. Those on a component's node do nothing when the component is absent or destroyed.</summary>
public static partial class Extension
{
    public static void SetActive(this Component? component, bool active) => component.OrNull()?.Node.SetActive(active);

    public static void SetParent(this Component? component, Node? parent) => component.OrNull()?.Node.SetParent(parent);

    public static Vector3 GetPosition(this Component? component) => component.OrNull()?.Node.Position ?? default;

    public static Vector3 GetLocalPosition(this Component? component) =>
        component.OrNull()?.Node.LocalPosition ?? default;

    public static void SetPosition(this Component? component, Vector3 position) =>
        component.OrNull()?.Node.Position = position;

    public static void SetLocalPosition(this Component? component, Vector3 position) =>
        component.OrNull()?.Node.LocalPosition = position;

    /// <summary>
    /// Reads the whole position, replaces one axis and writes it back, so the other two keep their
    /// values.
    /// </summary>
    public static void SetLocalPositionX(this Component? component, float x) =>
        component.SetLocalPosition(component.GetLocalPosition() with { X = x });

    public static void SetLocalPositionY(this Component? component, float y) =>
        component.SetLocalPosition(component.GetLocalPosition() with { Y = y });

    public static void SetLocalPositionZ(this Component? component, float z) =>
        component.SetLocalPosition(component.GetLocalPosition() with { Z = z });

    public static void SetLocalScale(this Component? component, Vector3 scale) =>
        component.OrNull()?.Node.LocalScale = scale;

    public static T GetOrAddComponent<T>(this Node node)
        where T : Component, new() => node.GetComponent<T>() ?? node.AddComponent<T>();

    /// <summary>The descendants of exactly that name, depth first.</summary>
    public static IEnumerable<Node> GetChildrenWithName(this Node parent, string name) =>
        parent.Children.SelectMany(child => child.SearchChildrenWithName(name));

    /// <summary>
    /// The parent itself is not checked for the mark, so a marked view can still search its own
    /// names from here.
    /// </summary>
    public static IEnumerable<Node> GetChildrenWithName(this Node parent, string name, StringComparer comparer) =>
        parent.Children.SelectMany(child => child.SearchChildrenWithName(name, comparer));

    /// <summary>
    /// Unlike GetChildrenWithName, this also tests the start node itself, and it does not stop at
    /// marked views.
    /// </summary>
    public static IEnumerable<Node> SearchChildrenWithName(this Node start, string name) =>
        start.SelfAndDescendants().Where(node => node.Name == name);

    /// <summary>Finds only names that could be a field's, and stays out of views marked <see cref="AutoMappingAttribute"/>.</summary>
    public static IEnumerable<Node> SearchChildrenWithName(this Node start, string name, StringComparer comparer)
    {
        // "BTN_Confirm" can be found, but "Button (1)" cannot, because of its space and brackets.
        if (
            comparer.Equals(start.Name, name) && start.Name.All(letter => char.IsLetterOrDigit(letter) || letter == '_')
        )
            yield return start;
        // Tested after the node's own name, so a marked view can be found from above while the
        // names below it stay hidden.
        if (start.Components.Any(OwnsItsNames))
            yield break;

        foreach (var node in start.GetChildrenWithName(name, comparer))
            yield return node;
    }

    /// <summary>
    /// The attribute is looked up through base classes too, so a class derived from a marked one
    /// also counts.
    /// </summary>
    private static bool OwnsItsNames(Component component) =>
        component.GetType().GetCustomAttribute<AutoMappingAttribute>() is { OffAutoMappingFromParent: true };
}
