namespace Velmora.Engine.Scenes;

/// <summary>Copies templates and live objects without injecting them; a container's <c>Instantiate</c> also injects.</summary>
public static class Instantiation
{
    /// <param name="prepare">Runs on the placed copy before any of its steps.</param>
    public static Node Clone(this Node original, Placement placement = default, Action<Node>? prepare = null)
    {
        var copy = CloneHeld(original, placement);
        try
        {
            prepare?.Invoke(copy);
        }
        catch
        {
            copy.DestroyNow();
            throw;
        }
        copy.Release();
        return copy;
    }

    /// <summary>Copies the component's whole node and gives the matching component of the copy.</summary>
    public static T Clone<T>(this T original, Placement placement = default, Action<T>? prepare = null)
        where T : Component
    {
        T? twin = null;
        original.Node.Clone(
            placement,
            copy =>
            {
                twin = (T)copy.Components[original.Node.ComponentSpan.IndexOf(original)];
                prepare?.Invoke(twin);
            }
        );
        return twin!;
    }

    internal static Node CloneHeld(Node original, Placement placement)
    {
        var copy = Cloner.CloneHeld(original, placement.Parent);
        if (placement.Position is { } position)
            copy.Position = position;
        if (placement.Rotation is { } rotation)
            copy.Rotation = rotation;
        if (placement.Inactive)
            copy.SetActive(false);
        return copy;
    }
}
