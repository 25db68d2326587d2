using System.Collections.Concurrent;
using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Animation;

/// <summary>
/// Finds what a track drives. Its path is <c>[target.][Component.]property</c>, where the target is a bone of the
/// node's figure, or a descendant by path or by name.
/// </summary>
internal static class Channels
{
    /// <summary>Every figure that enters a room binds the same few dozen paths.</summary>
    private static readonly ConcurrentDictionary<string, string[]> Parts = new();

    /// <summary>Null when the object has no such part: one controller may serve objects that differ.</summary>
    public static Channel? Bind(Node root, string path) =>
        Parts.GetOrAdd(path, static path => path.Split('.')) switch
        {
            [var property] => OfNode(root, property),
            [var target, var property] => root.GetComponent<Figure>()?.ChannelOf(target, property)
                ?? (
                    Descendant(root, target) is { } node ? OfNode(node, property) : OfComponent(root, target, property)
                ),
            [var target, var type, var member] when Descendant(root, target) is { } node => OfComponent(
                node,
                type,
                member
            ),
            _ => null,
        };

    private static Node? Descendant(Node root, string target) => root.Find(target) ?? root.FindDescendant(target);

    private static Channel? OfNode(Node node, string property)
    {
        var position = node.LocalPosition;
        var angles = node.LocalEulerAngles;
        return property switch
        {
            "position" => new(position.AsVector4(), value => node.LocalPosition = value.AsVector3()),
            "offset" => new(Vector4.Zero, value => node.LocalPosition = position + value.AsVector3()),
            "scale" => new(node.LocalScale.AsVector4(), value => node.LocalScale = value.AsVector3()),
            "rotation" => new(angles.AsVector4(), value => node.LocalEulerAngles = value.AsVector3()),
            "angle" => new(
                new Vector4(Scalar.DeltaAngle(0, angles.Z)),
                value => node.LocalEulerAngles = angles with { Z = value.X }
            ),
            "active" => new(new Vector4(node.ActiveSelf ? 1 : 0), value => node.SetActive(value.X >= 0.5f)),
            "color" => ColorOf(node),
            "alpha" => OfComponent(node, null, "alpha") ?? AlphaOf(ColorOf(node)),
            _ => OfComponent(node, null, property),
        };
    }

    private static Channel? ColorOf(Node node) => OfComponent(node, null, "color") ?? OfComponent(node, null, "tint");

    private static Channel? AlphaOf(Channel? color) =>
        color is var (rest, set, get) && get is not null
            ? new Channel(new Vector4(rest.W), value => set(get() with { W = value.X }))
            : null;

    private static Channel? OfComponent(Node node, string? typeName, string member)
    {
        foreach (var component in node.ComponentSpan)
        {
            var type = component.GetType();
            if ((typeName is null || type.Name == typeName) && MemberAccess.Find(type, member) is var (get, set))
                return Of(component, get, set);
        }
        return null;

        // Apart from the loop, which would otherwise allocate a closure for every component that it passes over.
        static Channel Of(Component owner, Func<Component, Vector4> get, Action<Component, Vector4> set) =>
            new(get(owner), value => set(owner, value), () => get(owner));
    }
}
