using Velmora.Engine.Maths;

namespace Velmora.Client.Shell.Ui;

// Operations on a node's descendants.
public static partial class UIExtensions
{
    public static void SetLayerRecursively(this Node root, int layer)
    {
        foreach (var node in root.SelfAndDescendants())
            node.Layer = layer;
    }

    /// <summary>Blends the tint of every graphic in real time, and leaves its alpha.</summary>
    public static void TintRecursively(this Node root, Color color, float seconds, bool includeInactive = false)
    {
        foreach (var graphic in root.GetComponentsInChildren<Graphic>(includeInactive))
            graphic.CrossFadeTint(color, seconds);
    }

    /// <summary>Switches on the children of that name and off all others. Gives the last that it switched on.</summary>
    public static Node? SelectChild(this Node parent, string name)
    {
        foreach (var child in parent.Children.ToArray())
            child.SetActive(child.Name == name);
        return parent.Children.LastOrDefault(child => child.Name == name);
    }

    /// <summary>Starts an effect afresh, and switches it off again after a while.</summary>
    public static void ShowFor(this Node effect, float seconds)
    {
        if (!effect.IsAlive())
            return;

        effect.SetActive(false);
        effect.SetActive(true);
        Observable
            .Timer(TimeSpan.FromSeconds(seconds), GameTime.RealProvider)
            .Subscribe(_ => effect.SetActive(false))
            .UntilDisabled(effect);
    }

    /// <summary>The children are destroyed at the end of the frame.</summary>
    public static void ClearChildren(this Node? parent)
    {
        foreach (var child in parent?.Children ?? [])
            child.Destroy();
    }

    /// <summary>The node's name without the mark that copying has added.</summary>
    public static string TemplateName(this Node node) => node.Name.Replace("(Clone)", "", StringComparison.Ordinal);
}
